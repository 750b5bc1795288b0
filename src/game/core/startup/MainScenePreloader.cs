namespace Amberlane.Game;

/// <summary>The first thing seen: the legal line, fading in.</summary>
public sealed class MainScenePreloader : Component
{
    private const float FadeSeconds = 0.5f;

    [Bound] private Group _group = null!;

    public event Action? Finished;

    protected override void OnStarted()
    {
        _group.Alpha = 0;
        _group.FadeTo(1, FadeSeconds).Then(() => Runtime.Current.Jobs.Post(() => Finished?.Invoke()));
    }
}
