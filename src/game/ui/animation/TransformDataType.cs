namespace Amberlane.Game;

/// <summary>The one property of a node that is driven. Nodes are flat, so a Z position or scale changes nothing.</summary>
/// <remarks>
/// Each member is the same-named one of <see cref="RectTransformDataType"/>, which the helpers cast to and from, so the
/// values are stated there alone.
/// </remarks>
public enum TransformDataType
{
    Position = RectTransformDataType.Position,
    PositionX = RectTransformDataType.PositionX,
    PositionY = RectTransformDataType.PositionY,
    PositionZ = RectTransformDataType.PositionZ,
    Rotation = RectTransformDataType.Rotation,
    RotationX = RectTransformDataType.RotationX,
    RotationY = RectTransformDataType.RotationY,
    RotationZ = RectTransformDataType.RotationZ,
    Scale = RectTransformDataType.Scale,
    ScaleX = RectTransformDataType.ScaleX,
    ScaleY = RectTransformDataType.ScaleY,
    ScaleZ = RectTransformDataType.ScaleZ,
}
