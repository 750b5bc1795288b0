namespace Amberlane.Server;

/// <summary>A request of a logged-in player: what it changes, if anything, and what it answers afterwards.</summary>
internal sealed record SignedRoute(string Path, Action<Visit, Payload>? Change, Func<Visit, Payload, object?> View);
