namespace Amberlane.Server;

/// <summary>All that the server keeps about one player, stored as one document.</summary>
internal sealed record Player
{
    /// <summary>Releases, events and timed quests count from here.</summary>
    public DateTimeOffset CreatedAt { get; init; }

    /// <summary>Currencies, reputations and pending chapter bonuses.</summary>
    public Goods Items { get; init; } = [];

    /// <summary>When the wait for the next key began; null while the keys are full.</summary>
    public DateTimeOffset? KeyWaitSince { get; set; }
    public DateTimeOffset? VipEnds { get; set; }
    public DateTimeOffset? LastPayment { get; set; }

    public Dictionary<string, BookRecord> Books { get; init; } = [];

    public DayRecord Day { get; set; } = new();
    public Dictionary<string, Tally> Quests { get; init; } = [];
    public int CalendarDaysTaken { get; set; }

    public Dictionary<string, DateTimeOffset> BankVideos { get; init; } = [];
    public Moneybox.State Moneybox { get; set; } = new();
    public Dictionary<int, Offers.State> Offers { get; init; } = [];
    public DayPasses.State DayPasses { get; init; } = new();
    public List<Incomes.Income> Incomes { get; init; } = [];

    /// <summary>The accounts that a link check has named to this player, whose storage may be read.</summary>
    public HashSet<string> KnownOwners { get; init; } = [];
}
