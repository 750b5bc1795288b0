namespace Amberlane.Sdk;

/// <summary>The store's answer to one purchase.</summary>
public sealed record OrbikBankPurchaseResult(string? ProductIdentifier, OrbikBankProduct? Product, string? DeveloperPayload)
{
    public OrbikBankTransaction? Transaction { get; init; }

    public OrbikError? Error { get; init; }
}
