using System.Net.Sockets;

namespace Amberlane.Server;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the database and the log live; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built content: the folder that holds server/ and bundles/.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    /// <summary>A loopback socket that is already open, to serve in place of <see cref="Port"/>.</summary>
    public Socket? Listener { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Decides lottery draws. Ids and secrets never come from it.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Takes the log's lines in place of the file in the data folder.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Amounts that replace the catalogue's for new accounts.</summary>
    public IReadOnlyDictionary<string, int>? StartItems { get; init; }
}
