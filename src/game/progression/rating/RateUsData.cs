namespace Amberlane.Game;

/// <summary>What this installation remembers of its requests for a rating.</summary>
public sealed class RateUsData
{
    /// <summary>How many triggers have fired.</summary>
    public int sequenceNumber;

    /// <summary>The player went on to the store's review, and is never asked again.</summary>
    public bool completed;
    public List<string> triggers = [];
}
