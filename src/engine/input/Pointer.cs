namespace Amberlane.Engine;

/// <summary>The mouse or finger. The host feeds it canvas points, which take effect at the start of the next frame.</summary>
public sealed partial class Pointer : IFrameWork
{
    // Things move under a resting pointer too, but need not be looked for every frame.
    private const int HoverFrames = 6;

    private readonly Queue<(Signal Signal, Vector2 Value)> _signals = new();
    private bool _isOnScreen;

    private enum Signal
    {
        Move,
        Press,
        Release,
        Wheel,
        Leave,
        Cancel,
    }

    public static Pointer Current => Runtime.Current.Own<Pointer>();

    public Vector2 Position { get; private set; }

    /// <summary>Where the last press began.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether a press began in this frame. No frame sees both a press and a release.</summary>
    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public FramePhase Phase => FramePhase.Input;

    public void Move(Vector2 point) => _signals.Enqueue((Signal.Move, point));

    public void Press(Vector2 point)
    {
        Move(point);
        _signals.Enqueue((Signal.Press, point));
    }

    public void Release(Vector2 point)
    {
        Move(point);
        _signals.Enqueue((Signal.Release, point));
    }

    /// <summary>Turns the wheel where the pointer is: Y is positive away from the player, X to the right.</summary>
    public void Wheel(Vector2 notches) => _signals.Enqueue((Signal.Wheel, notches));

    /// <summary>The pointer has left the window.</summary>
    public void Leave() => _signals.Enqueue((Signal.Leave, default));

    /// <summary>Ends a press without a click, as when the window loses the focus.</summary>
    public void Cancel() => _signals.Enqueue((Signal.Cancel, default));

    void IFrameWork.Step()
    {
        (WentDown, WentUp) = (false, false);
        var stirred = _signals.Count > 0;
        while (!WentDown && !WentUp && _signals.TryDequeue(out var next))
        {
            Handle(next.Signal, next.Value);
        }

        if (stirred || Time.Frame % HoverFrames == 0)
        {
            Hover(_isOnScreen && !IsDragging ? HitTest.At(Position) : null);
        }
    }

    private void Handle(Signal signal, Vector2 value)
    {
        switch (signal)
        {
            case Signal.Move:
                var delta = value - Position;
                (Position, _isOnScreen) = (value, true);
                if (IsDown && delta != default)
                {
                    Drag(delta);
                }

                break;
            case Signal.Press when !IsDown:
                Runtime.Current.NoteUse();
                (IsDown, WentDown, PressPosition) = (true, true, Position);
                BeginPress();
                break;
            case Signal.Release or Signal.Cancel when IsDown:
                (IsDown, WentUp) = (false, true);
                EndDrag();
                EndPress(mayClick: signal == Signal.Release);
                break;
            case Signal.Wheel:
                Turn(value);
                break;
            case Signal.Leave:
                _isOnScreen = false;
                break;
        }
    }
}
