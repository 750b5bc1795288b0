namespace Amberlane.Engine;

/// <summary>One tween declared in a template. A node may carry several.</summary>
public sealed class PresetAnimation : Component
{
    private Tween? _tween;

    /// <summary>The component's own node unless set.</summary>
    public Node? Target { get; set; }

    public NodeProperty Property { get; set; }

    public float From { get; set; }

    public float To { get; set; } = 1;

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; set; } = 0.3f;

    public float Delay { get; set; }

    /// <summary>An ease or keys.</summary>
    public Curve Ease { get; set; } = new(Engine.Ease.OutQuad);

    /// <summary>How many passes are played; -1 never ends.</summary>
    public int Loops { get; set; } = 1;

    public bool Yoyo { get; set; }

    /// <summary>Plays from the start each time the node is shown, and rests while it is hidden.</summary>
    public bool AutoPlay { get; set; }

    private Tween Tween => _tween ??= Build();

    /// <summary>Goes on from where it is; at its end it stays there.</summary>
    public void Play() => Tween.Play();

    public void Restart() => Tween.Restart();

    public void SmoothRewind() => Tween.SmoothRewind();

    protected override void OnEnabled()
    {
        if (AutoPlay)
        {
            Restart();
        }
    }

    protected override void OnDisabled()
    {
        if (AutoPlay)
        {
            _tween?.Pause();
        }
    }

    private Tween Build()
    {
        var set = Property.SetterFor(Target ?? Node);
        var tween = Tween.To(() => From, set, To, Duration, this).From(From).With(Ease).Delay(Delay);
        return Yoyo ? tween.Yoyo(Loops) : tween.Loop(Loops);
    }
}
