namespace Amberlane.Sdk;

/// <summary>What the store knows of the products asked about.</summary>
/// <param name="ValidProducts">Null when the store could not tell.</param>
public sealed record OrbikBankProductsResponce(
    List<OrbikBankProduct>? ValidProducts, IReadOnlyList<string> InvalidProductsIds, OrbikError? RequestError = null);
