namespace Amberlane.Sdk;

/// <summary>Why the publisher's SDK could not do something.</summary>
public sealed record OrbikError(int Code, string Description, string Domain);
