namespace Amberlane.Game;

/// <summary>An icon with a text that pops up or flies to a target once, and then removes itself.</summary>
public sealed class UIInfoBubble : Component
{
    public const float FlightSeconds = 1;

    private const float RiseDistance = 20;

    [Bound] public Image icon = null!;
    [Bound] public Label infoText = null!;
    [Bound] private Graphic _backing = null!;
    [Bound] private float _fadeInTime = 0.25f;
    [Bound] private float _bounceEndTime = 0.15f;
    [Bound] private float _moveTime = 1.5f;
    [Bound] private float _fadeOutTime = 0.75f;

    /// <summary>Leaves the bubble at scale 0: a caller that flies it gives it a scale.</summary>
    public void SetData(Sprite? icon, string? info)
    {
        this.icon.Sprite = icon;
        infoText.Text = info ?? "";

        // What is left of the pair is centred on the bubble's position.
        this.icon.Node.Active = icon != null;
        infoText.Node.Active = _backing.Node.Active = infoText.Text.Length > 0;
        Node.Scale = Vector2.Zero;
        this.icon.Alpha = 0;
    }

    /// <summary>Flies when asked to and given a target, else pops. The callback runs once the bubble is gone.</summary>
    public void Show(Action? callback = null, bool fly = false, Node? flyTo = null, Node? bounceTo = null)
    {
        if (fly && flyTo != null)
        {
            Fly(flyTo, bounceTo, End);
        }
        else
        {
            Pop().Then(End);
        }

        void End()
        {
            Node.Destroy();
            callback?.Invoke();
        }
    }

    private Sequence Pop()
    {
        var settled = _fadeInTime + _bounceEndTime;
        var fading = settled + (_moveTime / 2);
        Node.Scale = Vector2.Zero;
        infoText.Alpha = 0;
        return new Sequence(this)
            .Insert(0, Node.ScaleTo(1.15f, _fadeInTime))
            .Insert(0, icon.FadeTo(1, _fadeInTime))
            .Insert(0, infoText.FadeTo(1, _fadeInTime))
            .Insert(0, _backing.FadeTo(1, _fadeInTime))
            .Insert(_fadeInTime, Node.ScaleTo(1, _bounceEndTime))
            .Insert(settled, Node.MoveWorldYTo(Node.WorldPosition.Y + RiseDistance, _moveTime).With(Ease.OutCirc))
            .Insert(fading, _backing.FadeTo(0, _fadeOutTime))
            .Insert(fading, icon.FadeTo(0, _fadeOutTime))
            .Insert(fading, infoText.FadeTo(0, _fadeOutTime));
    }

    private void Fly(Node flyTo, Node? bounceTo, Action end)
    {
        var start = Node.WorldPosition;
        icon.Alpha = 1;

        // The target is read on every step: the top panel may still be sliding in.
        Tween.Drive(way => Node.WorldPosition = Vector2.Lerp(start, flyTo.WorldPosition, way), FlightSeconds, this)
            .With(Ease.InOutQuad)
            .Then(() =>
            {
                bounceTo?.ScaleTo(1.25f, 0.35f).With(Ease.OutBack).Then(() => bounceTo.ScaleTo(1, 0.7f).With(Ease.OutElastic));
                icon.FadeTo(0, 0).Then(end);
            });
    }
}
