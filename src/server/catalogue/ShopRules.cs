namespace Amberlane.Server;

/// <summary>shop.json: what can be bought, and the live features around it. Durations are seconds.</summary>
internal sealed record ShopRules
{
    public required string Currency { get; init; }
    public Product[] Products { get; init; } = [];
    public Offer[] Offers { get; init; } = [];
    public DayPass[] DayPasses { get; init; } = [];
    public required int MoneyboxOpenFor { get; init; }
    public BonusEvent? Bonus { get; init; }
    public OfferwallRule? Offerwall { get; init; }

    public Product? FindProduct(string? sku) => Array.Find(Products, product => product.Sku == sku);

    public sealed record Product(string Sku, decimal Price, string Icon)
    {
        /// <summary>"so" for a special offer, "moneykeeper" for the moneybox; anything else is sold in the bank.</summary>
        public string Type { get; init; } = "bank";
        public Goods Drop { get; init; } = [];
        public int VipDuration { get; init; }
        public string? DayPass { get; init; }

        /// <summary>Attributes that are either there or not, such as "hotDeal".</summary>
        public string[] Flags { get; init; } = [];
        public Multiplier? Multiplier { get; init; }
    }

    public sealed record Multiplier(int Factor, Schedule Schedule);

    /// <summary>A special offer, which starts when the story reaches the vertex.</summary>
    public sealed record Offer(
        int Id, string Sku, int Duration, string Book, string Chapter, string Vertex, Texts Title, Texts Description)
    {
        public string Place => $"{Book}%{Chapter}";
    }

    /// <summary>Free unless a product sells it. Without a list it covers every book that has a priced chapter.</summary>
    public sealed record DayPass(string Id, int Duration, string[]? Books = null, int AfterChapters = 0);

    public sealed record BonusEvent(int Percent, int SwitchDuration, Schedule Schedule);

    public sealed record OfferwallRule(int DailyLimit, Goods Reward);
}
