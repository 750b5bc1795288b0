namespace Amberlane.Engine;

/// <summary>What the host gives a game: its folders, its clock and its luck.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The private, writable folder of this player.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of bundles shipped inside the program.</summary>
    public string PackagedFolder { get; init; } = "";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }
}
