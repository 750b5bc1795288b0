/*
 * Turns an item's place into a normalized scroll position through PositionOf, then jumps there or
 * tweens to it, over a given time or one worked out from a speed.
 */
namespace Amberlane.Game;

/// <summary>Brings an item of a scroll view into sight. An anchor names the point of item and view that are to meet.</summary>
public static class ScrollExtensions
{
    public static Node ItemAt(this ScrollView view, int index) => view.Content.Children[index];

    public static void FocusOnItem(this ScrollView view, Node item, Vector2? anchor = null) =>
        view.NormalizedPosition = view.PositionOf(item, anchor);

    /// <param name="speed">How far the normalized position moves in a frame.</param>
    public static Tween ScrollToItemAtSpeed(this ScrollView view, Node item, float speed, Vector2? anchor = null)
    {
        // A distance of 0.5 at speed 0.05 makes 10 frames, which the step length turns into
        // seconds.
        var frames = Vector2.Distance(view.NormalizedPosition, view.PositionOf(item, anchor)) / speed;
        return view.ScrollToItem(item, frames * Runtime.StepSeconds, anchor: anchor);
    }

    public static Tween ScrollToItem(this ScrollView view, Node item, float seconds, Curve? curve = null, Vector2? anchor = null)
    {
        var end = view.PositionOf(item, anchor);
        var scroll = Tween.To(() => view.NormalizedPosition, position => view.NormalizedPosition = position, end, seconds, view);
        return curve == null ? scroll.With(Ease.Linear) : scroll.With(curve);
    }

    private static Vector2 PositionOf(this ScrollView view, Node item, Vector2? anchor)
    {
        // The layout must be settled before the sizes and positions below are read.
        view.Node.ArrangeNow();
        var gap = view.Node.ToLocal(item.ToWorld(PointOf(item))) - PointOf(view.Node);
        // Y is negated because the offset runs against local Y. The clamp stops at the edge for
        // items too near an end to reach the anchor.
        var offset = Vector2.Clamp(view.Offset + new Vector2(gap.X, -gap.Y), Vector2.Zero, view.Range);
        // The floor of 1 keeps an axis that cannot scroll from dividing by zero: 0 / 1 gives 0.
        var share = offset / Vector2.Max(view.Range, Vector2.One);
        // Vertically 1 is the start: an offset of 300 in a range of 1200 gives 0.75.
        return new Vector2(share.X, 1 - share.Y);

        Vector2 PointOf(Node node) => node.Size * ((anchor ?? new Vector2(0.5f)) - node.Pivot);
    }
}
