namespace Amberlane.Testing;

/// <summary>What a player can see of a node, and where a tap would reach it.</summary>
internal static class Sight
{
    /// <summary>The opacity below which something counts as not seen.</summary>
    public const float Faint = 0.1f;

    // The middle first; then elsewhere, for a node whose middle is covered.
    private static readonly float[] Spots = [0.5f, 0.2f, 0.8f, 0.02f, 0.98f];

    public static string TextOf(Label label) => label.PlainText[..Math.Clamp(label.VisibleCharacters, 0, label.PlainText.Length)];

    /// <summary>Whether the node is active and not faded out, wherever it is.</summary>
    public static bool IsShown(Node node) => node.ActiveInTree
        && HitTest.Handlers<Group>(node).Aggregate(1f, (alpha, group) => alpha * group.Alpha) >= Faint;

    /// <summary>The part of a shown node that the screen's edges and the masks leave.</summary>
    public static Rect? VisiblePart(Node node)
    {
        var (min, max) = (Vector2.Max(node.WorldRect.Min, default), Vector2.Min(node.WorldRect.Max, Screen.Size));
        foreach (var mask in HitTest.Handlers<Mask>(node))
        {
            (min, max) = (Vector2.Max(min, mask.Node.WorldRect.Min), Vector2.Min(max, mask.Node.WorldRect.Max));
        }

        return IsShown(node) && max.X - min.X >= 1 && max.Y - min.Y >= 1 ? Rect.Between(min, max) : null;
    }

    public static Vector2? PointOn(Node node, Predicate<Node> isWanted) => VisiblePart(node) is not { } part
        ? null
        : Spots.SelectMany(x => Spots.Select(y => (Vector2?)(part.Min + (part.Size * new Vector2(x, y)))))
            .FirstOrDefault(point => HitTest.At(point!.Value) is { } hit && isWanted(hit));

    /// <summary>A point at which a tap reaches the node's control, or a control within a node that has none around it.</summary>
    /// <param name="settled">Whether the control must also have stood in view long enough to take a press.</param>
    public static Vector2? TapPoint(Node node, bool settled = true)
    {
        var own = Receiver(node);
        return PointOn(node, hit => Receiver(hit) is { } receiver and not Control { Answers: false }
            && (!settled || receiver is not Pressable { IsSettled: false })
            && (own != null ? receiver == own : receiver.Node.IsWithin(node)));
    }

    /// <summary>Why the node cannot be tapped.</summary>
    public static string Obstacle(Node node) =>
        !IsShown(node) ? "is hidden"
        : VisiblePart(node) is not { } part ? "is out of sight"
        : Receiver(node) is Control { Answers: false } ? "is disabled or not interactable"
        : Receiver(node) is Pressable { IsHeld: true } ? "is held, taking no press"
        : Receiver(node) is Pressable { IsSettled: false } ? "never stands still in view long enough to be pressed"
        : TapPoint(node) != null ? "never comes to rest"
        : $"does not get the tap, which meets {HitTest.At(part.Centre)?.Path ?? "nothing"}";

    /// <summary>Disabled controls count, so that a tap waits for them instead of going to what is around them.</summary>
    private static Component? Receiver(Node node) => node.FindAbove<IPressHandler>() as Component;
}
