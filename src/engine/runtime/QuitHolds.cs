namespace Amberlane.Engine;

/// <summary>The reasons for which a quitting game is kept running a little longer.</summary>
internal sealed class QuitHolds
{
    private readonly List<(Func<bool> Busy, double Until)> _holds = [];

    public bool Any => _holds.Exists(hold => Time.Unscaled < hold.Until && hold.Busy());

    public void Add(Func<bool> busy, float seconds) => _holds.Add((busy, Time.Unscaled + seconds));
}
