namespace Amberlane.Game;

/// <summary>Starts and stops a set of particle effects together.</summary>
public sealed class ParticleController : Component
{
    [Bound] private ParticleEffect[] _particleSystems = [];

    public void Play() => Array.ForEach(_particleSystems, effect => effect.Play());

    public void Stop() => Array.ForEach(_particleSystems, effect => effect.Stop());

    public void SetPlaying(bool playing) => (playing ? (Action)Play : Stop)();
}
