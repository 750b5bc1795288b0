using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Amberlane.Server;

/// <summary>The game server, content delivery and time service, listening on one loopback port.</summary>
public sealed class GameServer : IDisposable
{
    public const string AppId = "zu";
    public const string CdnPath = Delivery.Prefix + "/";
    public const string TimeServicePath = Routes.TimeServicePath;

    private readonly World _world;
    private readonly WebApplication _web;
    private bool _stopped;

    private GameServer(World world, WebApplication web, string address)
    {
        _world = world;
        _web = web;
        Address = address;
        Accounts = new AccountDesk(world);
    }

    /// <summary>The base of every request path, without a trailing slash.</summary>
    public string Address { get; }

    public string CdnAddress => Address + CdnPath;

    public string TimeServiceAddress => Address + TimeServicePath;

    /// <summary>What the game is told at its start; a change reaches the next game that starts.</summary>
    public ServerSettings Settings => _world.Catalogue.Settings;

    public AccountDesk Accounts { get; }

    /// <summary>The crystals of the account that was registered last.</summary>
    public int Crystals
    {
        get => Accounts.GetBalance(Accounts.Newest, Currency.Crystal);
        set => Accounts.SetBalance(Accounts.Newest, Currency.Crystal, value);
    }

    /// <summary>The keys of the account that was registered last.</summary>
    public int Keys
    {
        get => Accounts.GetBalance(Accounts.Newest, Currency.Key);
        set => Accounts.SetBalance(Accounts.Newest, Currency.Key, value);
    }

    /// <summary>Returns once the server listens.</summary>
    /// <exception cref="ServerStartException">The content, the data folder or the port cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        World? world = null;
        WebApplication? web = null;
        Socket[] opened = [];
        try
        {
            world = new World(options);
            opened = options.Listener == null ? LoopbackSockets.Open(options.Port) : [];
            Socket[] listeners = options.Listener is { } given ? [given] : opened;
            web = Build(world, options, listeners);
            Wait(() => web.StartAsync());
            return new GameServer(world, web, $"http://{listeners[0].LocalEndPoint}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
            or SqliteException or SocketException or ArgumentOutOfRangeException)
        {
            (web as IDisposable)?.Dispose();
            Array.ForEach(opened, socket => socket.Dispose());
            world?.Dispose();
            throw new ServerStartException(error);
        }
    }

    /// <summary>Stops listening, lets running requests end and closes the database.</summary>
    public void Dispose()
    {
        if (_stopped)
            return;
        _stopped = true;
        Wait(() => _web.StopAsync(TimeSpan.FromSeconds(2)));
        ((IDisposable)_web).Dispose();
        _world.Dispose();
    }

    private static WebApplication Build(World world, ServerOptions options, Socket[] listeners)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            Array.ForEach(listeners, listener => kestrel.Listen((IPEndPoint)listener.LocalEndPoint!));
        });
        builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket =
            endpoint => Array.Find(listeners, listener => listener.LocalEndPoint!.Equals(endpoint))!);

        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();

        var web = builder.Build();
        web.Use(LoopbackHost.Guard);
        web.Use(JsonOnly.Guard);
        new Routes(web, world).Map();
        new Sandbox(world).Map(web);
        new Delivery(Path.Combine(options.ContentFolder, "bundles")).Map(web);
        return web;
    }

    // On the thread pool, so that no continuation needs the caller's blocked synchronization context.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
