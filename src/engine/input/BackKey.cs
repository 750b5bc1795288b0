namespace Amberlane.Engine;

/// <summary>
/// The back key: Escape, or a system's back button. It presses the topmost shown button that goes back, as a tap would,
/// when that button answers, is uncovered and has stood still since the key went down. Otherwise it does nothing, and it
/// never falls through to a button lower down, which would close a window behind the one in front.
/// </summary>
public sealed class BackKey : IFrameWork
{
    /// <summary>The opacity below which a button counts as not shown.</summary>
    private const float Faint = 0.1f;

    private Request? _request;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The topmost button that goes back and is shown, whether or not it can be pressed now.</summary>
    public static Button? Topmost() => Topmost(Scene.Current.Root);

    /// <summary>Where a tap would press the button now, or null when it is covered, out of sight or does not answer.</summary>
    public static Vector2? TapPoint(Button button)
    {
        if (!button.Answers || VisiblePart(button.Node) is not { } part)
        {
            return null;
        }

        var point = part.Centre;
        return (HitTest.Handler<IPressHandler>(HitTest.At(point)) as Component)?.Node == button.Node ? point : null;
    }

    /// <summary>The button is pressed in the next frame, so that one that is still moving is seen to move.</summary>
    internal void Press()
    {
        // Two presses within a frame are one.
        if (_request == null && Topmost() is { } button)
        {
            _request = new Request(button, Pose(button), Time.Frame);
        }
    }

    void IFrameWork.Step()
    {
        if (_request is not { } request || request.Frame == Time.Frame)
        {
            return;
        }

        _request = null;
        var button = request.Button;
        if (Topmost() == button && Pose(button) == request.Pose && TapPoint(button) is { } point)
        {
            Tap(button, point);
        }
    }

    /// <summary>The handlers on the button's node hear a press and a release, as they do from the pointer.</summary>
    private static void Tap(Button button, Vector2 point)
    {
        var pointer = new PointerEvent(point, default, point);
        var handlers = button.Node.Components.OfType<IPressHandler>().ToList();
        handlers.ForEach(handler => Log.Guard(handler.OnPress, pointer));
        handlers.FindAll(handler => handler is Component { IsLive: true })
            .ForEach(handler => Log.Guard(() => handler.OnRelease(pointer, clicked: true)));
    }

    /// <summary>Later children are drawn over earlier ones, and a node's children over the node.</summary>
    private static Button? Topmost(Node node)
    {
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child && Topmost(child) is { } found)
            {
                return found;
            }
        }

        return node.Get<Button>() is { GoesBack: true, IsLive: true } button && VisiblePart(node) != null ? button : null;
    }

    private static (Rect Rect, float Alpha) Pose(Button button) => (button.Node.WorldRect, Opacity(button.Node));

    private static float Opacity(Node node) => HitTest.Handlers<Group>(node).Aggregate(1f, (alpha, group) => alpha * group.Alpha);

    /// <summary>The part of a node that is shown: within the screen and its masks, and not faded out.</summary>
    private static Rect? VisiblePart(Node node)
    {
        var (min, max) = (Vector2.Max(node.WorldRect.Min, default), Vector2.Min(node.WorldRect.Max, Screen.Size));
        foreach (var mask in HitTest.Handlers<Mask>(node))
        {
            (min, max) = (Vector2.Max(min, mask.Node.WorldRect.Min), Vector2.Min(max, mask.Node.WorldRect.Max));
        }

        return node.ActiveInTree && Opacity(node) >= Faint && max.X - min.X >= 1 && max.Y - min.Y >= 1
            ? Rect.Between(min, max)
            : null;
    }

    private sealed record Request(Button Button, (Rect Rect, float Alpha) Pose, long Frame);
}
