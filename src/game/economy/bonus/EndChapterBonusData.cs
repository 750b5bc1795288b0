namespace Amberlane.Game;

/// <summary>The bonus event, with its times in seconds, and what the current book has collected in it.</summary>
public sealed class EndChapterBonusData
{
    public int crystal;
    public int sinceStarted;
    public int duration;

    /// <summary>The time between two turns of the side buttons that share a place.</summary>
    public int switchDuration;
}
