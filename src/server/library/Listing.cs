namespace Amberlane.Server;

/// <summary>book.json: how a book appears in the book list, and what its chapters cost and pay.</summary>
internal sealed record Listing(string NameKey, Listing.Chapter[] Chapters)
{
    public string DescriptionKey { get; init; } = "";
    public string Series { get; init; } = "";
    public int Order { get; init; } = int.MaxValue;
    public BookCategory Category { get; init; }
    public int Likes { get; init; }
    public OrderedDictionary<string, string> Attributes { get; init; } = [];

    public sealed record Chapter(string Id)
    {
        public string? NameKey { get; init; }
        public string? DescriptionKey { get; init; }
        public Amount? Cost { get; init; }
        public Amount? ItemCountToEnable { get; init; }
        public Amount? Reward { get; init; }
        public Amount? AdsReward { get; init; }
        public Amount? VIPReward { get; init; }

        /// <summary>0 when released and -1 when undated; otherwise the seconds still to wait.</summary>
        public long ReleaseAfter { get; init; }

        /// <summary>The chapter as an account of this age sees it.</summary>
        public Chapter At(TimeSpan accountAge) => ReleaseAfter <= 0
            ? this
            : this with { ReleaseAfter = Math.Max(0, ReleaseAfter - (long)accountAge.TotalSeconds) };

        public bool IsReleased(TimeSpan accountAge) => At(accountAge).ReleaseAfter == 0;
    }
}
