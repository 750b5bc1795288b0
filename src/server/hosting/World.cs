/*
 * Builds what requests share, then hands out players through FindVisit, which loads the stored
 * document and lets Visit.Begin apply what has fallen due. Changes to that visit reach the
 * database through its Save.
 */
namespace Amberlane.Server;

/// <summary>Everything that one running server shares between requests.</summary>
internal sealed class World : IDisposable
{
    /// <summary>
    /// The -wal and -shm files are SQLite's companions to the database and can hold the same data,
    /// so they are restricted with it.
    /// </summary>
    private static readonly string[] PrivateNames =
    [
        Database.FileName, Database.FileName + "-wal", Database.FileName + "-shm", ServerLog.FileName,
        ServerLog.FileName + ServerLog.OldSuffix, SessionKey.FileName,
    ];

    private readonly TimeProvider _clock;

    public World(ServerOptions options)
    {
        var content = Path.Combine(options.ContentFolder, "server");
        Catalogue = new Catalogue(content, options.StartItems);
        Library = new Library(Path.Combine(content, "books"));
        Random = options.Random;
        _clock = options.Clock;

        // The folder must exist before the log, the session key and the database use it. The
        // content is read earlier, so a failure there leaves the data folder untouched.
        PrivateFiles.CreateFolder(options.DataFolder);
        Log = new ServerLog(options);
        // A missing file passes; one whose mode cannot be changed is logged and does not stop the
        // start.
        foreach (var name in PrivateNames.Where(name => !PrivateFiles.Restrict(Path.Combine(options.DataFolder, name))))
            Log.Write($"{name} may be read by other users, and its mode cannot be changed");
        var sessionKey = SessionKey.LoadOrCreate(options.DataFolder);
        Database = new Database(options.DataFolder);
        Players = new PlayerStore(Database);
        Sessions = new Sessions(Database, sessionKey);
    }

    public Catalogue Catalogue { get; }
    public Library Library { get; }
    public Random Random { get; }
    public ServerLog Log { get; }
    public Database Database { get; }
    public PlayerStore Players { get; }
    public Sessions Sessions { get; }

    public DateTimeOffset Now => _clock.GetUtcNow();

    /// <summary>Loads an account as it stands at this moment. Call it inside a transaction.</summary>
    public Visit? FindVisit(string? userId) =>
        userId != null && Players.Load(userId) is { } player ? Visit.Begin(this, userId, player) : null;

    public void Dispose() => Database.Dispose();
}
