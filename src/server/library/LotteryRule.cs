namespace Amberlane.Server;

/// <summary>An illustration lottery: its pictures by weight, and the price of each draw after the first.</summary>
internal sealed record LotteryRule(string CmdId, OrderedDictionary<string, float> Items, Amount?[]? Costs = null)
{
    public string Pick(Random random)
    {
        var point = random.NextDouble() * Items.Values.Sum();
        foreach (var (picture, weight) in Items)
        {
            point -= weight;
            if (point < 0)
                return picture;
        }

        return Items.MaxBy(item => item.Value).Key;
    }

    /// <summary>No picture is rarer.</summary>
    public bool IsGold(string picture) => Items.TryGetValue(picture, out var weight) && weight <= Items.Values.Min();

    public bool IsBronze(string picture) => !IsGold(picture) && Items[picture] >= Items.Values.Max();
}
