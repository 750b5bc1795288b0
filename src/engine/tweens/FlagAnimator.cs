namespace Amberlane.Engine;

/// <summary>
/// Animates by named flags: each track glides to the value for its flag's state, and turns round when the flag does.
/// While the animator is disabled nothing moves; enabled again, it takes the flags' pose at once.
/// </summary>
public sealed class FlagAnimator : Component
{
    [Bound] public FlagTrack[] Tracks = [];

    private readonly HashSet<string> _raised = [];

    /// <summary>The flags that are true; a template names those that start so.</summary>
    public string[] Raised
    {
        get => [.. _raised];
        set
        {
            _raised.Clear();
            _raised.UnionWith(value);
        }
    }

    public bool GetFlag(string flag) => _raised.Contains(flag);

    public void SetFlag(string flag, bool value) => _ = value ? _raised.Add(flag) : _raised.Remove(flag);

    protected override void OnEnabled() => Advance(float.PositiveInfinity, all: true);

    protected override void OnLateFrame() => Advance(Time.Delta, all: false);

    private void Advance(float seconds, bool all)
    {
        foreach (var track in Tracks)
        {
            track.IsRaised = GetFlag(track.Flag);
            if (all || track.IsMoving)
            {
                track.Advance(Node, seconds);
            }
        }
    }
}
