/*
 * Carries the numbers behind key restoration, story prices and advert rewards, which Wallet and
 * Catalogue read after one load.
 */
namespace Amberlane.Server;

/// <summary>config.json, as far as the server acts on it. The game reads the same document.</summary>
internal sealed record MainConfig
{
    public required EnergyRule Energy { get; init; }
    public Goods StartItems { get; init; } = [];
    public AdRules Ads { get; init; } = new();
    public MoneyboxRule? MoneyKeeper { get; init; }
    public VipRule? Vip { get; init; }
    public required float PriceFixer { get; init; }

    /// <summary>
    /// Wallet.RestoreKeys takes these apart by position, so their order matters.
    /// </summary>
    public sealed record EnergyRule(int MaxAmount, int RestoreAmount, double RestoreDelayInSeconds);

    /// <summary>
    /// A fraction of the price: 0.5 turns 5 into 3, since Wallet.StoryPrice rounds up.
    /// </summary>
    public sealed record VipRule(float VIPDiscount);

    public sealed record MoneyboxRule(int Capacity, Amount AdReward, bool AllowOverflow = false);

    public sealed record Video(string Id, int Count, long DelayInSeconds = 0) : Amount(Id, Count);

    public sealed record AdRules
    {
        public Video[] NewRewards { get; init; } = [];
        public Video[] DailyAds { get; init; } = [];
        public Video[]? Bank_0_4_7 { get; init; }
        public Video[]? NewBank { get; init; }
        public Video[]? Bank { get; init; }

        /// <summary>
        /// The first list that is present wins, even an empty one.
        /// </summary>
        public Video[] CurrentBank => Bank_0_4_7 ?? NewBank ?? Bank ?? [];
    }
}
