namespace Amberlane.Sdk;

/// <summary>The products that the game asks the store about.</summary>
public sealed record OrbikBankProductsRequest(IReadOnlyList<string> Skus, OrbikBankProductType Type);
