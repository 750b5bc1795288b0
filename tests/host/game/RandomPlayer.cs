using System.Text.RegularExpressions;
using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// A player who does anything at all: taps what is tappable and what is not, drags, types, waits, quits, crashes and
/// moves the calendar. After each action it looks for what a player must never meet, and throws a
/// <see cref="PlayFault"/> that names the seed and the action.
/// </summary>
public sealed partial class RandomPlayer(TestGame game, int seed)
{
    /// <summary>How long the game may show nothing tappable, as while a book opens.</summary>
    private const double PatienceSeconds = 60;

    private static readonly string[] Words = ["Mira", "  ", "Ελένη", "Юля", "'; drop", "{[name]}", "<b>", "x", "😀"];

    private readonly Random _random = new(seed);

    public int Seed => seed;

    /// <summary>The actions done so far.</summary>
    public int Actions { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>How many times the game was at rest and its counters were compared with the server's.</summary>
    public int Balances { get; private set; }

    /// <summary>The last actions, latest last, for the report of a fault.</summary>
    public Queue<string> History { get; } = new();

    /// <summary>Off while the network is bad: then the counters are compared only once it is sound again.</summary>
    public bool ComparesBalances { get; set; } = true;

    /// <summary>Off while the network is bad, when the game may rightly hold the player until it is back.</summary>
    public bool RequiresWayOut { get; set; } = true;

    /// <summary>Lets the player restart the game now and then; a crash is a restart without the quit.</summary>
    public bool MayRestart { get; set; } = true;

    /// <summary>Acts so many times, with <paramref name="each"/> after every action.</summary>
    /// <exception cref="PlayFault">The first fault; the log is then let be, so that its errors do not hide the fault.</exception>
    public void Play(int actions, Action? each = null)
    {
        try
        {
            for (var i = 0; i < actions; i++)
            {
                Act();
                each?.Invoke();
            }
        }
        catch (PlayFault)
        {
            game.ExpectError("");
            throw;
        }
    }

    /// <summary>One action, and the checks after it.</summary>
    public void Act()
    {
        Actions++;
        var roll = _random.NextDouble();
        try
        {
            var what = roll switch
            {
                < 0.45 => TapSomething(),
                < 0.57 => TapAnywhere(),
                < 0.65 => DragSomewhere(),
                < 0.72 => UseKeys(),
                < 0.97 => Pause(),
                < 0.99 => JumpTheClock(),
                _ => MayRestart ? Restart() : Pause(),
            };
            Remember(what);
            CheckWayOut();
            CheckTexts();
            CheckLog();
            if (ComparesBalances && _random.NextDouble() < 0.05)
            {
                CheckBalance();
            }
        }
        catch (PlayFault)
        {
            throw;
        }
        catch (Exception error)
        {
            throw Fault($"{error.GetType().Name}: {error.Message}", error);
        }
    }

    /// <summary>Lets the game come to rest, and compares its currencies with the account on the server.</summary>
    public void CheckBalance()
    {
        game.Seconds(3);
        if (!IsAtRest())
        {
            return;
        }

        var inventory = game.Get<InventoryManager>();
        var (crystals, keys) = (inventory.Count(Constants.CurrencyCrystalId), inventory.Count(Constants.CurrencyKeyId));
        if ((crystals, keys) != (game.Server.Crystals, game.Server.Keys))
        {
            throw Fault($"At rest the game counts {crystals} crystals and {keys} keys, the server {game.Server.Crystals} and {game.Server.Keys}.");
        }

        Balances++;
    }

    /// <summary>
    /// Whether the game owes the player nothing on screen: the network is up, no purchase is open in the game or in
    /// the store (which finishes it at the next start), and no reward
    /// waits to be taken or is on its way to the counter, since the server has granted those already.
    /// </summary>
    public bool IsAtRest() => NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Up
        && game.Get<PluginsManager>().PendingTransactions.Count == 0
        && game.Services.Store.OpenPurchases == 0
        && !game.Find<UILoadingPopUp>().IsOpened()
        && !game.IsAtChapterEnd
        && !game.Root.FindAll<UIRewardPopUp>().Exists(popUp => popUp.Node.ActiveInTree)
        && !game.Root.FindAll<RewardPopUp>().Exists(bubble => bubble.IsOpened() || bubble.IsAnimating());

    /// <summary>A failure of the play, with what led to it.</summary>
    public PlayFault Fault(string what, Exception? inner = null) => new(
        $"Seed {seed}, action {Actions}: {what}\nLast actions: {string.Join(", ", History)}\n{game.DescribeScreen()}", inner);

    private string TapSomething()
    {
        var targets = Targets();
        if (targets.Count == 0)
        {
            return Pause();
        }

        var (node, point) = targets[_random.Next(targets.Count)];
        game.Tap(point);
        return $"tap {node.Name}";
    }

    private string TapAnywhere()
    {
        var point = RandomPoint();
        game.Tap(point);
        return $"tap ({point.X:0},{point.Y:0})";
    }

    private string DragSomewhere()
    {
        var (from, to) = (RandomPoint(), RandomPoint());
        game.Drag(from, to, frames: _random.Next(1, 20), fling: _random.Next(2) == 0);
        return $"drag ({from.X:0},{from.Y:0})-({to.X:0},{to.Y:0})";
    }

    private string UseKeys()
    {
        if (Keyboard.Current.Focus == null || _random.Next(4) == 0)
        {
            var key = _random.Next(3) switch { 0 => Key.Escape, 1 => Key.Enter, _ => Key.Backspace };
            game.Press(key);
            return $"key {key}";
        }

        var word = Words[_random.Next(Words.Length)];
        game.Type(word);
        return $"type \"{word}\"";
    }

    private string Pause()
    {
        var seconds = _random.Next(4) == 0 ? _random.NextDouble() * 8 : _random.NextDouble() * 0.6;
        game.Seconds(seconds);
        return $"wait {seconds:0.0}s";
    }

    private string JumpTheClock()
    {
        var time = _random.Next(3) switch
        {
            0 => TimeSpan.FromMinutes(_random.Next(1, 60)),
            1 => TimeSpan.FromHours(_random.Next(1, 30)),
            _ => TimeSpan.FromDays(_random.Next(1, 9)),
        };
        game.Clock.Advance(time);
        game.Frames(2);
        return $"clock +{time}";
    }

    private string Restart()
    {
        var crash = _random.Next(2) == 0;
        Restarts++;
        game.Restart(crash: crash, away: TimeSpan.FromMinutes(_random.Next(0, 600)));
        return crash ? "crash and start again" : "quit and start again";
    }

    private Vector2 RandomPoint() => new((float)_random.NextDouble() * Screen.Width, (float)_random.NextDouble() * Screen.Height);

    /// <summary>Every control in sight that a tap would reach now, with the point to tap.</summary>
    private List<(Node Node, Vector2 Point)> Targets()
    {
        game.Runtime.Enter();
        game.Runtime.Scene.ArrangeNow();
        return [.. game.Root.FindAll<Control>()
            .Where(control => control is IPressHandler && control.Answers && control.Node.ActiveInTree)
            .Select(control => (control.Node, Point: Sight.TapPoint(control.Node)))
            .Where(target => target.Point != null)
            .Select(target => (target.Node, target.Point!.Value))];
    }

    /// <summary>Something must be tappable within a while, or the player is stuck.</summary>
    private void CheckWayOut()
    {
        if (!RequiresWayOut)
        {
            return;
        }

        for (var end = Time.Unscaled + PatienceSeconds; Targets().Count == 0; game.Seconds(0.5))
        {
            if (Time.Unscaled > end)
            {
                throw Fault($"Nothing could be tapped for {PatienceSeconds} s.");
            }
        }
    }

    /// <summary>A term's key in sight is a text that its table lacks, or one that was never translated.</summary>
    private void CheckTexts()
    {
        var raw = game.VisibleTexts().Select(text => text.Trim()).FirstOrDefault(IsRawTerm);
        if (raw != null)
        {
            throw Fault($"A raw term is on the screen: \"{raw}\".");
        }
    }

    private static bool IsRawTerm(string text) =>
        TermKey().IsMatch(text) || (Terms.Current.Has(text) && Terms.Current.Translate(text) != text);

    private void CheckLog()
    {
        foreach (var error in game.UnexpectedErrors.Take(1))
        {
            throw Fault($"The log holds an error: {error.Text}\n{error.Stack}");
        }
    }

    private void Remember(string what)
    {
        History.Enqueue(what);
        if (History.Count > 12)
        {
            History.Dequeue();
        }
    }

    [GeneratedRegex(@"^[a-z][a-z0-9_]*(/[a-z0-9_\-]+)+$")]
    private static partial Regex TermKey();
}

/// <summary>What a <see cref="RandomPlayer"/> met that a player must never meet.</summary>
public sealed class PlayFault(string message, Exception? inner = null) : Exception(message, inner);
