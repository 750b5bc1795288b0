using Kind = Amberlane.Game.RectTransformDataType;

namespace Amberlane.Game;

/// <summary>Makes the setters of a node's geometry. Each gives null for a type that is not of its sort.</summary>
public static class TransformHelper
{
    private const Kind _filter_vector3 = Kind.Position | Kind.Rotation | Kind.Scale;
    private const Kind _filter_vector2 = Kind.RectSize | Kind.RectPivot | Kind.RectAnchorMin | Kind.RectAnchorMax;

    public static bool IsVector3(TransformDataType type) => IsVector3((Kind)type);

    public static bool IsVector3(Kind type) => (type & _filter_vector3) != 0;

    public static bool IsVector2(Kind type) => (type & _filter_vector2) != 0;

    public static Vector3Setter? GetTransformVectorSetter(TransformDataType type, Node target, bool local) => type switch
    {
        TransformDataType.Position when local => value => target.LocalPosition = new Vector2(value.X, value.Y),
        TransformDataType.Position => value => target.WorldPosition = new Vector2(value.X, value.Y),
        TransformDataType.Rotation when local => value => target.Rotation = value,
        TransformDataType.Rotation => value => target.WorldRotation = value,
        TransformDataType.Scale => value => target.Scale = new Vector2(value.X, value.Y),
        _ => null,
    };

    public static FloatSetter? GetTransformFloatSetter(TransformDataType type, Node target, bool local)
    {
        var move = GetTransformVectorSetter(TransformDataType.Position, target, local)!;
        var turn = GetTransformVectorSetter(TransformDataType.Rotation, target, local)!;
        return type switch
        {
            TransformDataType.PositionX => value => move(Position().SetX(value)),
            TransformDataType.PositionY => value => move(Position().SetY(value)),
            TransformDataType.RotationX => value => turn(Angles().SetX(value)),
            TransformDataType.RotationY => value => turn(Angles().SetY(value)),
            TransformDataType.RotationZ => value => turn(Angles().SetZ(value)),
            TransformDataType.ScaleX => value => target.Scale = target.Scale.SetX(value),
            TransformDataType.ScaleY => value => target.Scale = target.Scale.SetY(value),
            TransformDataType.PositionZ or TransformDataType.ScaleZ => IgnoreDepth,
            _ => null,
        };

        Vector3 Position() => new(local ? target.LocalPosition : target.WorldPosition, 0);

        Vector3 Angles()
        {
            var angles = local ? target.Rotation : target.WorldRotation;
            return new Vector3(WithinTurn(angles.X), WithinTurn(angles.Y), WithinTurn(angles.Z));
        }
    }

    /// <summary>A rectangle's properties have one space only, so <paramref name="local"/> makes no difference.</summary>
    public static Vector2Setter? GetRectTransformVector2Setter(Kind type, Node target, bool local) => type switch
    {
        Kind.RectSize => value => target.SizeDelta = value,
        Kind.RectPivot => value => target.Pivot = value,
        Kind.RectAnchorMin => value => target.AnchorMin = value,
        Kind.RectAnchorMax => value => target.AnchorMax = value,
        _ => null,
    };

    public static FloatSetter? GetRectTransformFloatSetter(Kind type, Node target, bool local) => type switch
    {
        Kind.RectSizeX => value => target.SizeDelta = target.SizeDelta.SetX(value),
        Kind.RectSizeY => value => target.SizeDelta = target.SizeDelta.SetY(value),
        Kind.RectPivotX => value => target.Pivot = target.Pivot.SetX(value),
        Kind.RectPivotY => value => target.Pivot = target.Pivot.SetY(value),
        Kind.RectAnchorMinX => value => target.AnchorMin = target.AnchorMin.SetX(value),
        Kind.RectAnchorMinY => value => target.AnchorMin = target.AnchorMin.SetY(value),
        Kind.RectAnchorMaxX => value => target.AnchorMax = target.AnchorMax.SetX(value),
        Kind.RectAnchorMaxY => value => target.AnchorMax = target.AnchorMax.SetY(value),
        _ => GetTransformFloatSetter((TransformDataType)type, target, local),
    };

    private static float WithinTurn(float degrees) => degrees - (360 * MathF.Floor(degrees / 360));

    private static void IgnoreDepth(float value)
    {
    }
}
