namespace Amberlane.Game;

/// <summary>
/// The darkening between the location and the dialogue views. It lingers after the last of them has gone,
/// or the foot of a bright location would flash at every change of speaker.
/// </summary>
public sealed class SharedScrim : Component
{
    private const float FadeSeconds = 0.25f;
    private const float LingerSeconds = 0.5f;

    [Bound] private Group _body = null!;

    private int _holders;
    private Tween? _fade;

    /// <summary>Keeps the scrim up until <see cref="Release"/>; it is made from the template if there is none.</summary>
    public static SharedScrim Hold(Template template)
    {
        var views = GameInstaller.CmdGroup;
        var scrim = views.Children.Select(child => child.Get<SharedScrim>()).FirstOrDefault(found => found != null)
            ?? template.Instantiate<SharedScrim>(views);

        // The location is the hindmost view.
        scrim.Node.Index = views.Children[0].Get<SetLocationCmd>() != null ? 1 : 0;
        scrim._holders++;
        scrim.FadeTo(1);
        return scrim;
    }

    public void Release()
    {
        if (--_holders == 0 && !IsDestroyed)
        {
            FadeTo(0).Delay(LingerSeconds).Then(Node.Destroy);
        }
    }

    private Tween FadeTo(float opacity)
    {
        _fade?.Stop();
        return _fade = _body.FadeTo(opacity, FadeSeconds);
    }
}
