namespace Amberlane.Sdk;

/// <summary>The mediation's wall of offers. What the player earns there becomes an income on the game server.</summary>
public interface IOfferwall
{
    event Action? Opened;
    event Action? Closed;
    event Action<bool>? AvailabilityChanged;
    event Action<string>? ShowFailed;
    event Action<IReadOnlyDictionary<string, object>>? Credited;
    event Action<string>? CreditsFailed;

    bool IsAvailable { get; }

    void Show();
}
