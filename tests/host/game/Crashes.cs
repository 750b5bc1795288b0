using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// Kills the game without its quit at random moments of random play (reading, paying, collecting), and quits it
/// properly now and then. Each start must come up with no currency, purchase or paid choice lost or doubled, and the
/// reading position at most one unsent batch behind; after a proper quit, not behind at all.
/// </summary>
public sealed class Crashes(TestGame game, RandomPlayer player, int seed)
{
    /// <summary>The choices that the game sends together; a kill may lose those not yet sent.</summary>
    public const int Batch = 25;

    private readonly Random _random = new(seed);
    private readonly List<string> _read = [];
    private (string Book, string Chapter)? _chapter;
    private int _untilNext = 1;

    public int Kills { get; private set; }

    public int Quits { get; private set; }

    /// <summary>Runs after each action of the player: notes the line read, and sometimes ends the game.</summary>
    public void Step()
    {
        Note();
        if (--_untilNext > 0)
        {
            return;
        }

        _untilNext = _random.Next(1, 40);

        // Somewhere within the animations and requests that the last action began.
        game.Frames(_random.Next(0, 12));
        Note();
        End(crash: _random.Next(5) != 0);
    }

    private void End(bool crash)
    {
        var store = game.Services.Store.OpenPurchases;
        var (crystals, keys) = (game.Server.Crystals, game.Server.Keys);
        var paid = PaidChoices();
        var chapter = _chapter;
        var read = _read.ToList();
        try
        {
            game.Restart(crash: crash, away: TimeSpan.FromSeconds(_random.Next(1, 300)));
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            throw player.Fault($"The game did not come up again after a {(crash ? "kill" : "quit")}: {error.Message}", error);
        }

        (Kills, Quits) = crash ? (Kills + 1, Quits) : (Kills, Quits + 1);
        game.Seconds(3);
        var what = crash ? "kill" : "quit";
        if (store == 0 && (game.Server.Crystals, game.Server.Keys) != (crystals, keys))
        {
            throw player.Fault($"The account had {crystals} crystals and {keys} keys before the {what}, {game.Server.Crystals} and {game.Server.Keys} after.");
        }

        player.CheckBalance();
        var now = PaidChoices();
        var lost = paid.Where(choice => (now.GetValueOrDefault(choice.Key) & choice.Value) != choice.Value).ToList();
        if (lost.Count > 0)
        {
            throw player.Fault($"Paid choices were lost in the {what}: {string.Join(", ", lost.Select(choice => choice.Key))}.");
        }

        if (chapter is var (book, id) && read.Count > 0)
        {
            CheckPosition(book, id, read, crash ? Batch : 0, what);
        }

        // Reading goes on from wherever the start put the player.
        _chapter = null;
        _read.Clear();
    }

    /// <summary>The saved position must be among the last lines read, at most <paramref name="behind"/> back.</summary>
    private void CheckPosition(string book, string chapter, List<string> read, int behind, string what)
    {
        var progress = game.Books.GetBookProgress(book);
        if (progress?.CurrentChapter != chapter)
        {
            if (progress == null || read.Count > behind)
            {
                throw player.Fault($"After the {what} the book {book} is at {progress?.CurrentChapter ?? "nothing"}, not {chapter}.");
            }

            return;
        }

        var back = read.LastIndexOf(progress.CurrentVertex ?? "");
        if (back < 0 ? read.Count > behind : read.Count - 1 - back > behind)
        {
            throw player.Fault($"After the {what} the book {book} is at {progress.CurrentVertex}; the reader had come to {read[^1]}, {read.Count - 1 - back} lines on.");
        }
    }

    /// <summary>The line on screen, if the player is reading.</summary>
    private void Note()
    {
        if (game.Vertex is not { } vertex || game.Books.CurChapterId is not { } chapter || !game.Player.IsLive)
        {
            return;
        }

        var here = (game.Books.CurBookId, chapter);
        if (_chapter != here)
        {
            _chapter = here;
            _read.Clear();
        }

        if (_read.Count == 0 || _read[^1] != vertex)
        {
            _read.Add(vertex);
        }
    }

    /// <summary>The options bought, as a mask for each command of each book.</summary>
    private static Dictionary<string, int> PaidChoices() => GameManager.GameState.InventoryManagerState.PurchasedOptions
        .SelectMany(book => book.Value.Select(option => (Key: $"{book.Key}/{option.Key}", option.Value)))
        .ToDictionary(choice => choice.Key, choice => choice.Value);
}
