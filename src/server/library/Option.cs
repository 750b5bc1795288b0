namespace Amberlane.Server;

/// <summary>What one answer costs, requires and grants.</summary>
internal record Option
{
    /// <summary>The look that an answer of a look choice puts on.</summary>
    public string? Id { get; init; }

    public Amount? Cost { get; init; }
    public Amount? ItemCountToEnable { get; init; }
    public Amount? Reward { get; init; }
    public Feedback[]? Feedbacks { get; init; }

    public bool IsPriced => Cost is { IsPrice: true };

    /// <summary>What must be held without being spent. As on the game's button, a cost hides the other requirement.</summary>
    public Amount? Gate => IsPriced ? null : Cost ?? ItemCountToEnable;

    public IEnumerable<Amount> CurrencyRewards => (Feedbacks ?? [])
        .Where(feedback => feedback.Type == "currency")
        .SelectMany(feedback => feedback.DropItems ?? [])
        .Prepend(Reward)
        .OfType<Amount>()
        .Where(amount => Currency.Is(amount.Id));

    public sealed record Feedback(string? Type = null, Amount[]? DropItems = null);
}
