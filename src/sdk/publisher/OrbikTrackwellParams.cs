namespace Amberlane.Sdk;

/// <summary>What the tracker starts with.</summary>
public sealed record OrbikTrackwellParams(string AppId, bool ForwardMetrics, bool Debug);
