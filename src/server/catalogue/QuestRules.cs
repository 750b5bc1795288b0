namespace Amberlane.Server;

/// <summary>quests.json. Each list is shown in the order it is written.</summary>
internal sealed record QuestRules
{
    public Repeating[] Daily { get; init; } = [];
    public required DayTotal DailyTotal { get; init; }
    public Timed[] Quests { get; init; } = [];
    public Achievement[] Achievements { get; init; } = [];
    public required DrawingRule Drawings { get; init; }

    /// <summary>The goals that outlive the daily reset.</summary>
    public IEnumerable<Goal> Lasting => Quests.Concat<Goal>(Achievements);

    public abstract record Goal
    {
        public required string Id { get; init; }

        /// <summary>One of <see cref="Deed"/>.</summary>
        public required string Type { get; init; }

        /// <summary>When set, only deeds in this book count.</summary>
        public string Book { get; init; } = "";
        public required string Icon { get; init; }
        public required Texts Title { get; init; }

        public bool AsksFor(string deed, string bookId) => Type == deed && (Book == "" || Book == bookId);
    }

    /// <summary>How many deeds it takes, and what they pay.</summary>
    public sealed record Stage(int Total, Goods Reward)
    {
        public Goods VipReward { get; init; } = [];
    }

    /// <summary>A daily quest: the same stage several times, with a pause in seconds after each.</summary>
    public sealed record Repeating(Stage Stage, int Points, int Stages = 1, int Pause = 0) : Goal;

    public sealed record Timed(Stage Stage, Schedule Schedule) : Goal;

    /// <summary>The totals of its stages count from the start, not from the stage before.</summary>
    public sealed record Achievement(Stage[] Stages) : Goal;

    public sealed record DayTotal(int Points, Goods Reward);

    /// <summary>The pattern for every lottery's quest: the crystals that a picture of each rarity adds to its reward.</summary>
    public sealed record DrawingRule(Texts Title, int Bronze, int Silver, int Gold);
}
