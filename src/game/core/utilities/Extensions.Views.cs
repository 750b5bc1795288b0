namespace Amberlane.Game;

public static partial class Extensions
{
    public static void SetLeft(this Node rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetBottom(this Node rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    public static void SetRight(this Node rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this Node rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };
}
