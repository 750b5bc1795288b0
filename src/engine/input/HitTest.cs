namespace Amberlane.Engine;

/// <summary>Finds what the pointer meets at a point of the canvas.</summary>
public static class HitTest
{
    /// <summary>The last-drawn node there with a control, a tap area or a graphic that blocks input.</summary>
    public static Node? At(Vector2 point) => Visit(Scene.Current.Root, point);

    /// <summary>The nearest live <typeparamref name="T"/> on the node or above it.</summary>
    public static T? Handler<T>(Node? node)
        where T : class
    {
        for (; node != null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T handler and Component { IsLive: true })
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>Every live <typeparamref name="T"/> on the node and above it, the nearest first.</summary>
    public static IEnumerable<T> Handlers<T>(Node? node) => node == null
        ? []
        : node.Components.Where(component => component.IsLive).OfType<T>().Concat(Handlers<T>(node.Parent));

    /// <param name="point">In the node's space.</param>
    /// <param name="seen">Below a group that lets only what is seen catch: the opacity down to here; otherwise null.</param>
    private static Node? Visit(Node node, Vector2 point, float? seen = null)
    {
        var inside = node.Rect.Contains(point);
        var group = node.Get<Group>();
        if (group is { Enabled: true, BlocksInput: false } || (!inside && node.Get<Mask>() is { Enabled: true }))
        {
            return null;
        }

        if (group is { Enabled: true } && (seen != null || group.SeenOnly))
        {
            seen = (seen ?? 1) * group.Alpha;
        }

        if (seen <= 0)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child && Matrix3x2.Invert(child.LocalMatrix, out var toChild)
                && Visit(child, Vector2.Transform(point, toChild), seen) is { } hit)
            {
                return hit;
            }
        }

        return inside && (seen is { } opacity ? CatchesSeen(node, opacity) : Catches(node)) ? node : null;
    }

    private static bool Catches(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // A disabled control is still seen, so a tap on it must not reach what lies behind.
            if (node.Components[i] is Control or TapArea { Enabled: true } or Graphic { Enabled: true, BlocksInput: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether anything of the node or under it is drawn: a control that draws nothing is unseen.</summary>
    internal static bool DrawsAnything(Node node) => Draws(node, 1);

    // Whatever is still drawn there keeps the tap, a curtain that never blocked the pointer as well: it covers what is
    // behind. A control keeps it only where something of it is still drawn, which its graphics below have said already:
    // a list on its way out, whose rows are still seen at one end, must not hold the screen at the other.
    private static bool CatchesSeen(Node node, float opacity) =>
        node.Components.Any(component => component is Graphic { Enabled: true } graphic && graphic.Alpha * opacity > 0);

    private static bool Draws(Node node, float opacity)
    {
        opacity *= node.Get<Group>() is { Enabled: true } group ? group.Alpha : 1;
        return opacity > 0 && (node.Components.Any(component => component is Graphic { Enabled: true } graphic && graphic.Alpha > 0)
            || node.Children.Any(child => child.Active && Draws(child, opacity)));
    }
}
