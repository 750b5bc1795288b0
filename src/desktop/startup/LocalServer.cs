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

    public LocalServer(string dataFolder, string contentFolder)
    {
        var folder = Folders.ServerData(dataFolder);
        _lock = new FolderLock(folder);
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = new Uri($"http://{_listener.LocalEndPoint}");
        _starting = Task.Run(() =>
            GameServer.Start(new ServerOptions { DataFolder = folder, ContentFolder = contentFolder, Listener = _listener }));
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

    public void Dispose()
    {
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
        {
            _starting.Result.Dispose();
        }

        _listener.Dispose();
        _lock.Dispose();
    }
}
