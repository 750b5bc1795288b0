namespace Amberlane.Server.Tests;

/// <summary>Gives each test its own server on the fixture content, with a clock and dice that the test controls.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly LoadedDice _dice = new();
    private readonly Lazy<Client> _me;
    private GameServer? _server;

    protected ServerTest() => _me = new(NewClient);

    protected static string Fixture => Path.Combine(AppContext.BaseDirectory, "fixture");

    protected string Folder { get; } = Directory.CreateTempSubdirectory("amberlane-server-").FullName;
    protected List<string> Log { get; } = [];
    protected Queue<double> Rolls => _dice.Rolls;
    protected GameServer Server => _server ??= GameServer.Start(Options);
    protected Client Me => _me.Value;

    protected virtual ServerOptions Options =>
        new() { DataFolder = Folder, ContentFolder = Fixture, Clock = _clock, Random = _dice, Log = Log.Add };

    public void Dispose()
    {
        _server?.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.DoesNotContain(Log, line => line.Contains(": failed: "));
    }

    protected Client NewClient() => new Client(() => Server.Address).SignUp();

    protected void Wait(double seconds) => _clock.Now += TimeSpan.FromSeconds(seconds);

    protected void Restart()
    {
        _server?.Dispose();
        _server = null;
    }

    protected void GrantVip() => Server.Accounts.GrantVip(Me.UserId, TimeSpan.FromDays(7));

    protected void SetBalance(string item, int amount) => Server.Accounts.SetBalance(Me.UserId, item, amount);

    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private sealed class LoadedDice : Random
    {
        public Queue<double> Rolls { get; } = [];

        public override double NextDouble() => Rolls.TryDequeue(out var roll) ? roll : 0.5;
    }
}
