namespace Amberlane.Game;

/// <summary>Starts an effect afresh, or ends it at once.</summary>
public sealed class ParticlesSetter : AnimationNode
{
    [Bound] public ParticleEffect particles = null!;
    public bool play = true;

    public override void AppendTo(Sequence timeline) => timeline.Call(time, play ? Start : Stop);

    private void Start()
    {
        Log.Info($"[TEST] Start particles {particles.Node.Name}");
        particles.Clear();
        particles.Play();
    }

    private void Stop()
    {
        Log.Info($"[TEST] Stop particles {particles.Node.Name}");
        particles.Stop();
        particles.Clear();
    }
}
