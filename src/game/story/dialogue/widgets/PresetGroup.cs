namespace Amberlane.Game;

/// <summary>The preset animations of a command view, driven together.</summary>
public sealed class PresetGroup(List<PresetAnimation> animations)
{
    /// <summary>When the last of them ends; 0 when there are none.</summary>
    public float MaxTweenDuration { get; } = animations.Select(each => each.Duration + each.Delay).DefaultIfEmpty().Max();

    public void Restart() => animations.ForEach(animation => animation.Restart());

    public void Play() => animations.ForEach(animation => animation.Play());

    public void SmoothRewind() => animations.ForEach(animation => animation.SmoothRewind());
}
