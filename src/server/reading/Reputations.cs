namespace Amberlane.Server;

/// <summary>A player's points on the scales of one book.</summary>
internal sealed class Reputations(Visit visit, Book book)
{
    private Goods Items => visit.Player.Items;

    /// <summary>Story items are counted by the game alone, so a gate on one is taken on trust.</summary>
    public bool Passes(Amount? gate)
    {
        if (gate == null)
            return true;
        if (book.FindReputation(gate.Id) is { } scale)
            return Points(scale) >= gate.Count;
        return !Currency.Is(gate.Id) || visit.Wallet.Count(gate.Id) >= gate.Count;
    }

    public void Gain(BookConfig.Reputation rewarded, int count)
    {
        var (scale, points) = book.FindReputation(rewarded.Alias) is { } alias
            ? (alias, (long)count * rewarded.AliasCount)
            : (rewarded, count);
        visit.Wallet.Set(scale.Id, Points(scale) + points);
    }

    public Goods Snapshot()
    {
        var snapshot = new Goods();
        foreach (var scale in Held())
            snapshot[scale.Id] = Points(scale);
        return snapshot;
    }

    /// <summary>The game never drops a reputation it has seen, so one the snapshot lacks gets its start value.</summary>
    public void Restore(Goods snapshot)
    {
        foreach (var scale in Held())
            Items[scale.Id] = snapshot.GetValueOrDefault(scale.Id, scale.MinValue);
    }

    private IEnumerable<BookConfig.Reputation> Held() => book.Reputations.Where(scale => Items.ContainsKey(scale.Id));

    private int Points(BookConfig.Reputation scale) => Items.GetValueOrDefault(scale.Id, scale.MinValue);
}
