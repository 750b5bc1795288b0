using System.Collections.Concurrent;
using System.Net;
using System.Runtime.CompilerServices;
using System.Text;
using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// Spells of a bad network during random play: requests dropped, answers lost after the server has acted, delays,
/// server errors and garbage, and now and then no network at all. Between spells the network is sound, and the game
/// must say that the connection was lost, go on once it is back, and agree with the server.
/// </summary>
public sealed class BadNetwork
{
    /// <summary>How many actions in a row the game may be down without saying so.</summary>
    private const int SilenceActions = 4;

    /// <summary>How long the game may take to find the network again once it is back.</summary>
    private const double RecoverySeconds = 120;

    /// <summary>How long the game waits before it sends a failed request again; until then it is not at rest.</summary>
    private const double RepeatSeconds = 5;

    private static readonly string[] Garbage = ["", "{", "<html>Sign in to use this network</html>", "null", "[1,2", "{\"code\": 0}", "\u0000\u00ff"];

    private readonly TestGame _game;
    private readonly RandomPlayer _player;
    private readonly Random _random;
    private readonly int _seed;
    private readonly System.Threading.Lock _lock = new();
    private readonly ConditionalWeakTable<TestRequest, Fate> _fates = new();
    private readonly ConcurrentDictionary<(int Spell, string Path), int> _attempts = new();
    private int _spellLeft;
    private bool _isBad;
    private int _silentDown;

    public BadNetwork(TestGame game, RandomPlayer player, int seed)
    {
        (_game, _player, _random, _seed) = (game, player, new Random(seed), seed);

        // Requests that keep failing are reported to the remote log, which is expected here.
        game.ExpectError("NetworkManager: Request ");

        // A manifest that comes back as garbage counts as no bundle, which is reported.
        game.ExpectError(" bundle is null.");

        // So does a purchase whose store cannot be reached; the store keeps it open for the next start.
        game.ExpectError("onReceiveFailedPurchase");
        game.ExpectError("Desc: ");

        // A bundle that arrives as garbage fails like one that does not arrive, and so may the book or the music that
        // needs it.
        game.ExpectError(": not a readable bundle.");
        game.ExpectError("could not be downloaded.");
        game.ExpectError("Book music - ");

        // A location or an illustration whose bundle did not come keeps the previous picture, and the story goes on.
        game.ExpectError("Location with id: ");
        player.ComparesBalances = false;
    }

    /// <summary>Spells begun.</summary>
    public int Spells { get; private set; }

    /// <summary>Requests that the bad network spoilt.</summary>
    public int Spoilt { get; private set; }

    /// <summary>Times that the game fell down and said so.</summary>
    public int Outages { get; private set; }

    /// <summary>Runs between actions of the player: starts and ends spells, and checks what the player is told.</summary>
    public void Step()
    {
        if (--_spellLeft <= 0)
        {
            if (_isBad)
            {
                EndSpell();
            }
            else
            {
                BeginSpell();
            }
        }

        var isDown = NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Down;
        _silentDown = isDown && !_game.Sees(NetworkManager.ConnectionMessage) ? _silentDown + 1 : 0;
        if (_silentDown > SilenceActions)
        {
            throw _player.Fault("The network is down and the player is not told.");
        }
    }

    private void BeginSpell()
    {
        (_isBad, _spellLeft) = (true, _random.Next(10, 80));
        Spells++;

        // A start needs the server; one without it is the matter of another run.
        (_player.MayRestart, _player.RequiresWayOut) = (false, false);
        var network = _game.Network;
        if (_random.Next(4) == 0)
        {
            network.Cut();
            return;
        }

        var rate = _random.NextDouble() * 0.6;
        var spell = Spells;
        network.Drops = request => FateOf(request, spell, rate).Drops;
        network.Loses = request => FateOf(request, spell, rate).Loses;
        network.Delays = request => FateOf(request, spell, rate).Delay;
        network.Answers = request => FateOf(request, spell, rate).Answer();
    }

    /// <summary>Restores the network, and waits for the game to find it and come to rest with the server's counters.</summary>
    private void EndSpell()
    {
        (_isBad, _spellLeft) = (false, _random.Next(10, 60));
        var wasDown = NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Down;
        _game.Network.Restore();
        (_player.MayRestart, _player.RequiresWayOut) = (true, true);
        try
        {
            _game.Until(
                () => NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Up,
                limitSeconds: RecoverySeconds);
        }
        catch (TimeoutException)
        {
            throw _player.Fault($"The network is back and the game has not gone on within {RecoverySeconds} s.");
        }

        Outages += wasDown ? 1 : 0;

        // A read of the profile whose answer was lost just before the network came back is sent again only after
        // the pause, and the counters are behind until its answer comes.
        _game.Seconds(RepeatSeconds);
        _player.CheckBalance();
    }

    /// <summary>
    /// What the bad network does to one attempt. It follows from the seed, the spell, the path and how many attempts
    /// at that path came before, not from the order in which the pool threads reach the wire, so that a seed plays
    /// the same way again.
    /// </summary>
    private Fate FateOf(TestRequest request, int spell, double rate) => _fates.GetValue(request, _ =>
    {
        var attempt = _attempts.AddOrUpdate((spell, request.Path), 1, (_, count) => count + 1);
        var random = new Random(StableHash($"{_seed}/{spell}/{request.Path}/{attempt}"));
        bool Spoils() => random.NextDouble() < rate / 3;
        var fate = new Fate(
            Drops: Spoils(),
            Loses: Spoils(),
            Delay: Spoils() ? TimeSpan.FromMilliseconds(random.Next(300)) : TimeSpan.Zero,
            Answers: Spoils(),
            IsServerError: random.Next(2) == 0,
            Garbage: Garbage[random.Next(Garbage.Length)]);
        lock (_lock)
        {
            Spoilt += fate.Delay > TimeSpan.Zero ? 1 : 0;
            Spoilt += fate.Drops ? 1 : (fate.Answers ? 1 : 0) + (fate.Loses ? 1 : 0);
        }

        return fate;
    });

    /// <summary>The same in every process, unlike the string's own hash.</summary>
    private static int StableHash(string text)
    {
        var hash = 2166136261;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)hash;
    }

    private sealed record Fate(bool Drops, bool Loses, TimeSpan Delay, bool Answers, bool IsServerError, string Garbage)
    {
        public HttpResponseMessage? Answer() => !Answers ? null : IsServerError
            ? new HttpResponseMessage(HttpStatusCode.InternalServerError)
            : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(Garbage)) };
    }
}
