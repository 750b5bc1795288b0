using System.Net;
using System.Net.Sockets;
using Amberlane.Server;

namespace Amberlane.Desktop;

/// <summary>
/// The game server inside the game's own process. Its port is open from the first moment and early requests queue
/// there, so the server can start in the background while the window already shows something.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly FolderLock _lock;
    private readonly Task<GameServer> _starting;
    private readonly CancellationTokenSource _warming = new();
    private readonly Task _warmedUp;

    public LocalServer(string dataFolder, string contentFolder)
    {
        var folder = Folders.ServerData(dataFolder);
        _lock = FolderLock.ForServer(dataFolder);
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = new Uri($"http://{_listener.LocalEndPoint}");
        _starting = Task.Run(() =>
            GameServer.Start(new ServerOptions { DataFolder = folder, ContentFolder = contentFolder, Listener = _listener }));
        _warmedUp = _starting.ContinueWith(_ => WarmUp(_warming.Token), TaskContinuationOptions.OnlyOnRanToCompletion).Unwrap();
    }

    public Uri Address { get; }

    /// <exception cref="ServerStartException">The server has turned out to be unable to start.</exception>
    public void ThrowIfFailed()
    {
        if (_starting.IsFaulted)
        {
            _starting.GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The first requests of a process pay for readying the code of both ends, which would hold up the game's first
    /// exchange with the server by a tenth of a second. Start-up's first requests only read, so they are asked once
    /// while the opening animation plays, and their answers thrown away.
    /// </summary>
    private async Task WarmUp(CancellationToken stop)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };
        foreach (var path in (string[])["/timeservice", "/" + GameServer.AppId + "/settings", "/" + GameServer.AppId + "/config"])
        {
            try
            {
                using var answer = await client.GetAsync(path, stop);
                await answer.Content.ReadAsByteArrayAsync(stop);
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
                // The game asks for itself, and hears what went wrong.
                return;
            }
        }
    }

    public void Dispose()
    {
        _warming.Cancel();
        Task.WaitAny(_starting);
        Task.WaitAny(_warmedUp);
        _warming.Dispose();
        if (_starting.IsCompletedSuccessfully)
        {
            _starting.Result.Dispose();
        }

        _listener.Dispose();
        _lock.Dispose();
    }
}
