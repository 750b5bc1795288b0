/*
 * Copies views and moves single edges of a node, each setter replacing one coordinate of an offset
 * and keeping the other.
 */
namespace Amberlane.Game;

public static partial class Extensions
{
    /// <summary>An injected copy of a view at scale 1, beside the origin unless a parent is given.</summary>
    public static T Clone<T>(this T origin, bool setActive = true, Node? parent = null)
        where T : Component
    {
        // Copied inactive so that the scale is already set when the copy becomes active.
        var copy = origin.Node.Copy(parent ?? origin.Node.Parent, active: false);
        copy.Scale = Vector2.One;
        copy.Active = setActive;
        return copy.Require<T>();
    }

    public static void SetLeft(this Node rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetBottom(this Node rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>
    /// Right and top insets are stored negated: 10 gives an OffsetMax.X of -10.
    /// </summary>
    public static void SetRight(this Node rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this Node rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };
}
