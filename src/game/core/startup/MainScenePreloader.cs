namespace Amberlane.Game;

/// <summary>The first thing seen: the legal line, fading in.</summary>
public sealed class MainScenePreloader : Component
{
    private const float FadeSeconds = 0.5f;

    [Bound] private Label _legalNotice = null!;
    [Bound] private Group _group = null!;

    protected override void OnStarted()
    {
        _legalNotice.Text = "© Amberlane. All characters and events are fictional.";
        _group.Alpha = 0;
        _group.FadeTo(1, FadeSeconds);
    }
}
