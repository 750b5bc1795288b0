namespace Amberlane.Engine;

/// <summary>
/// A control that swells under the pointer, sinks when pressed and pales while it is not interactable. One that is
/// seen takes no press until it has stood in view, answering and still, for <see cref="SettleSeconds"/>; one that stays
/// where it stands keeps that time while it is switched off and on.
/// </summary>
public abstract class Pressable : Control, IPressHandler, IHoverHandler
{
    /// <summary>Long enough for a reader to see what has come up under the finger; the same for every control.</summary>
    public const float SettleSeconds = 0.4f;

    // In units along the longer side, so that a wide card moves no more than an icon does.
    private const float Swell = 6;
    private const float Sink = -14;
    private const float MaxScaleChange = 0.07f;
    private const float PressedAlpha = 0.88f;
    private const float Easing = 0.35f;

    private Settling _settling = new();

    public event Action? Pressed;

    public event Action? Released;

    public event Action<bool>? HoverChanged;

    /// <summary>Shows the control's state; by default its own node. Its scale and opacity stay free for tweens.</summary>
    public Node? Face { get; set; }

    /// <summary>Whether hovering and pressing show. They never do on a face as wide as the screen.</summary>
    public bool Feedback { get; set; } = true;

    /// <summary>The face's opacity while the control is not interactable.</summary>
    public float DimAlpha { get; set; } = 0.6f;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>
    /// Whether the control, seen and answering, catches presses for now and does nothing with them, as the answers under
    /// a question that is still being typed do. Its time in view runs on meanwhile, so once it is let go it takes a press
    /// as soon as that time is up, at once if it is up already.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>
    /// Whether a press would be taken: the control answers, is not held and, unless it is unseen (it draws nothing, as a tap area over
    /// a story's line), has stood in view, whole and still, long enough to have been seen.
    /// </summary>
    public bool IsSettled => Answers && !IsHeld && (_settling.IsSettled(Node) || !HitTest.DrawsAnything(Node));

    private Node Shown => Face ?? Node;

    /// <summary>
    /// Makes the control wait as one that has just come into view: it shows something else where it stands, as a card of
    /// a list refilled with another book does, and a tap meant for what it showed before must not take it.
    /// </summary>
    public void Renew() => _settling.Renew();

    public virtual void OnPress(PointerEvent pointer)
    {
        IsPressed = IsSettled;
        if (IsPressed)
        {
            Pressed?.Invoke();
        }
    }

    public void OnRelease(PointerEvent pointer, bool clicked)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        Released?.Invoke();
        if (clicked && Answers)
        {
            OnClick();
        }
    }

    public void OnHover(bool hovered)
    {
        IsHovered = hovered;
        HoverChanged?.Invoke(hovered);
    }

    protected virtual void OnClick()
    {
    }

    // Switched back on where it stands, it keeps its time: the reader saw it there all along.
    protected override void OnEnabled() => Shown.Emphasis = WantedEmphasis();

    protected override void OnLateFrame()
    {
        _settling.Observe(Node, Answers, IsEntering);
        Shown.Emphasis = Shown.Emphasis.Towards(WantedEmphasis(), Easing);
    }

    protected override void OnDisabled()
    {
        // A press from before must not click the control when it is shown again.
        IsPressed = false;
        _settling.Leave(Node);
        Shown.Emphasis = Emphasis.None;
    }

    private Emphasis WantedEmphasis()
    {
        if (!Interactable)
        {
            return new Emphasis(1, DimAlpha);
        }

        if (!IsHovered || !Feedback || Shown.Width >= Screen.Width || !Answers || IsHeld)
        {
            return Emphasis.None;
        }

        var change = (IsPressed ? Sink : Swell) / Math.Max(1, Math.Max(Shown.Width, Shown.Height));
        return new Emphasis(1 + Math.Clamp(change, -MaxScaleChange, MaxScaleChange), IsPressed ? PressedAlpha : 1);
    }
}
