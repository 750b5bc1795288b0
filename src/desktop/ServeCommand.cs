using Amberlane.Server;

namespace Amberlane.Desktop;

/// <summary>Runs the local server without a game, until the process is told to stop.</summary>
internal static class ServeCommand
{
    public static void Run(ServeOptions options)
    {
        var folder = Folders.ServerData(options.DataFolder);
        using var signals = new StopSignals();
        using var folderLock = FolderLock.ForServer(options.DataFolder);
        using var server = GameServer.Start(
            new ServerOptions { DataFolder = folder, ContentFolder = Folders.Content, Port = options.Port });
        Console.WriteLine($"Listening on {server.Address}. Ctrl+C stops the server.");
        signals.Wait();
    }
}
