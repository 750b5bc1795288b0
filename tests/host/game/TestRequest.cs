namespace Amberlane.Testing;

/// <summary>One attempt of the game to reach a server.</summary>
/// <param name="Path">Without the host and the query.</param>
public sealed record TestRequest(string Method, string Path, string Body);
