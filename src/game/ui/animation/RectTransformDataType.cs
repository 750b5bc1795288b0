namespace Amberlane.Game;

/// <summary>The members of <see cref="TransformDataType"/>, and the properties of a rectangle.</summary>
public enum RectTransformDataType
{
    Position = 1 << 0,
    PositionX = 1 << 1,
    PositionY = 1 << 2,
    PositionZ = 1 << 3,
    Rotation = 1 << 4,
    RotationX = 1 << 5,
    RotationY = 1 << 6,
    RotationZ = 1 << 7,
    Scale = 1 << 8,
    ScaleX = 1 << 9,
    ScaleY = 1 << 10,
    ScaleZ = 1 << 11,
    RectSize = 1 << 12,
    RectSizeX = 1 << 13,
    RectSizeY = 1 << 14,
    RectPivot = 1 << 15,
    RectPivotX = 1 << 16,
    RectPivotY = 1 << 17,
    RectAnchorMin = 1 << 18,
    RectAnchorMinX = 1 << 19,
    RectAnchorMinY = 1 << 20,
    RectAnchorMax = 1 << 21,
    RectAnchorMaxX = 1 << 22,
    RectAnchorMaxY = 1 << 23,
}
