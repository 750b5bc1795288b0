namespace Amberlane.Sdk;

/// <summary>The proof of a purchase, which the game server checks.</summary>
public sealed record OrbikBankTransaction(string TransactionIdentifier);
