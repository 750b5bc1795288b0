namespace Amberlane.Testing;

// The player's hands. Everything goes through the pointer and the keyboard, as it does from a window.
public partial class TestScene
{
    private const double PatienceSeconds = 30;

    private Pointer Mouse => Entered().Own<Pointer>();

    private Keyboard Keys => Entered().Own<Keyboard>();

    /// <summary>Presses and releases at a point of the canvas, whatever is there. Takes two frames.</summary>
    public void Tap(Vector2 point)
    {
        Mouse.Press(point);
        Mouse.Release(point);
        Frames(2);
    }

    /// <summary>
    /// Taps the node once it is in sight, at rest, would get the tap and has stood still long enough to take it,
    /// scrolling to it if need be.
    /// </summary>
    public void Tap(Node node) => Tap(Reach(() => [node], node.Path));

    /// <inheritdoc cref="Tap(Node)"/>
    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps the control with that caption or, when no label has exactly it, one whose caption contains it.</summary>
    public void Tap(string text) => Tap(Reach(() => LabelsSaying(text).Select(label => label.Node), $"\"{text}\""));

    public void Hover(Vector2 point)
    {
        Mouse.Move(point);
        Frames();
    }

    /// <summary>Drags in a straight line. A fling lets go on the move; otherwise the pointer comes to rest first.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool fling = false)
    {
        Mouse.Press(from);
        Frames();
        for (var i = 1; i <= frames; i++)
        {
            Hover(Vector2.Lerp(from, to, (float)i / frames));
        }

        Frames(fling ? 0 : 20);
        Mouse.Release(to);
        Frames();
    }

    public void Drag(Node node, Vector2 by, int frames = 10, bool fling = false) =>
        Drag(node.WorldRect.Centre, node.WorldRect.Centre + by, frames, fling);

    /// <summary>Turns the wheel so many notches over a point, and waits for the scrolling to end.</summary>
    public void Wheel(Vector2 point, float down, float right = 0)
    {
        Mouse.Move(point);
        Mouse.Wheel(new Vector2(right, -down));
        Frames();
        Until(() => !HitTest.Handlers<ScrollView>(HitTest.At(point)).Any(view => view.IsMoving), what: "the scrolling to end");
    }

    /// <summary>Wheels through a view from its start until the condition holds, for an item that has no view yet.</summary>
    public void ScrollUntil(ScrollView view, Func<bool> condition)
    {
        Entered().Scene.ArrangeNow();
        ScrollTo(view.Node);
        Scroll(view, -view.Offset);
        while (!condition())
        {
            var before = view.Offset;
            Scroll(view, Vector2.Min(view.Node.Size / 2, view.Range - before));
            if (view.Offset == before)
            {
                throw new TimeoutException($"Scrolled through {view.Node.Path} in vain, at {view.Offset} of {view.Range}. {DescribeScreen()}");
            }
        }
    }

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text)
    {
        _ = Keys.Focus ?? throw new InvalidOperationException("No field has the focus; tap one first.");
        Keys.Type(text);
        Frames();
    }

    /// <summary>Takes two frames, as a tap does: the back key presses its button in the frame after it went down.</summary>
    public void Press(Key key, bool shift = false)
    {
        Keys.Press(key, shift);
        Frames(2);
    }

    private Runtime Entered()
    {
        Runtime.Enter();
        return Runtime;
    }

    /// <summary>Steps until one of the nodes can be tapped at the same point in two frames running.</summary>
    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Entered().Scene.ArrangeNow();
        Vector2? before = null;
        for (var end = Time.Unscaled + PatienceSeconds; Time.Unscaled < end; Frames())
        {
            // A control that has only just come into view is waited for, as a player would look at it first.
            var target = candidates().FirstOrDefault(node => Sight.TapPoint(node, settled: false) != null);
            var point = target == null ? null : Sight.TapPoint(target);
            if (point != null && before != null && Vector2.Distance(point.Value, before.Value) < 1)
            {
                return point.Value;
            }

            before = point;
            if (target == null)
            {
                _ = candidates().Where(Sight.IsShown).ToList().Exists(ScrollTo);
            }
        }

        var reasons = candidates().Select(node => $"{node.Path} {Sight.Obstacle(node)}.").DefaultIfEmpty("No label says so.");
        throw new TimeoutException($"Could not tap {what}. {string.Join(' ', reasons.Take(3))} {DescribeScreen()}");
    }

    /// <summary>Wheels the views around a node, outermost first, until each shows it; returns whether any moved.</summary>
    private bool ScrollTo(Node node)
    {
        var moved = false;
        foreach (var view in HitTest.Handlers<ScrollView>(node.Parent).Reverse().ToList())
        {
            var middle = view.Node.ToLocal(node.WorldRect.Centre) - view.Node.Rect.Centre;
            moved |= Scroll(view, Vector2.Clamp(view.Offset + middle.WithY(-middle.Y), default, view.Range) - view.Offset);
        }

        return moved;
    }

    private bool Scroll(ScrollView view, Vector2 distance)
    {
        if (distance.Length() < 1 || !view.Answers || Sight.PointOn(view.Node, hit => hit.IsWithin(view.Node)) is not { } point)
        {
            return false;
        }

        Wheel(point, distance.Y / ScrollView.WheelStep, distance.X / ScrollView.WheelStep);
        return true;
    }
}
