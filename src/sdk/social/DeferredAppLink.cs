namespace Amberlane.Sdk;

/// <summary>The link that the player followed before installing the game.</summary>
public sealed record DeferredAppLink(string? Url = null, string? TargetUrl = null, string? Error = null);
