namespace Amberlane.Game;

/// <summary>The one property of a node that is driven. Nodes are flat, so a Z position or scale changes nothing.</summary>
public enum TransformDataType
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
}
