namespace Amberlane.Sdk;

/// <summary>Something that the store sells.</summary>
public sealed record OrbikBankProduct
{
    public string sku { get; init; } = "";

    /// <summary>The price as the player reads it.</summary>
    public string price { get; init; } = "";

    /// <summary>The price times 1,000,000.</summary>
    public long priceMicros { get; init; }

    /// <summary>An ISO code.</summary>
    public string currency { get; init; } = "";

    public string title { get; init; } = "";

    public string description { get; init; } = "";

    public string type { get; init; } = "";
}
