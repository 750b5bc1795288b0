using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// Kills the game without its quit at random moments of random play (reading, paying, collecting), and quits it
/// properly now and then. Each start must come up with no currency, purchase or paid choice lost or doubled, and the
/// reading position at most one unsent batch behind; after a proper quit, not behind at all.
/// </summary>
public sealed class Crashes
{
    /// <summary>The choices that the game sends together; a kill may lose those not yet sent.</summary>
    public const int Batch = 25;

    private readonly TestGame _game;
    private readonly RandomPlayer _player;
    private readonly Random _random;

    // The lines that the reader has had before them, and the vertices that the story has come to since the last one.
    private readonly List<string> _read = [];
    private readonly List<string> _since = [];
    private (string Book, string Chapter)? _chapter;
    private int _untilNext = 1;
    private bool _isEnding;

    public Crashes(TestGame game, RandomPlayer player, int seed)
    {
        (_game, _player, _random) = (game, player, new Random(seed));

        // Every frame, since a command that does not wait for the reader can come and go within one action.
        game.Stepped += Note;
    }

    public int Kills { get; private set; }

    public int Quits { get; private set; }

    /// <summary>Runs after each action of the player, and sometimes ends the game.</summary>
    public void Step()
    {
        if (--_untilNext > 0)
        {
            return;
        }

        _untilNext = _random.Next(1, 40);

        // Somewhere within the animations and requests that the last action began.
        _game.Frames(_random.Next(0, 12));
        End(crash: _random.Next(5) != 0);
    }

    /// <summary>Kills the game, or quits it, starts it again on the same data and checks what the start has kept.</summary>
    public void End(bool crash)
    {
        // What the story does while the game quits and starts again is no reading of the player's.
        _isEnding = true;
        try
        {
            EndAndCheck(crash);
        }
        finally
        {
            _isEnding = false;
        }
    }

    private void EndAndCheck(bool crash)
    {
        var store = _game.Services.Store.OpenPurchases;
        var (crystals, keys) = (_game.Server.Crystals, _game.Server.Keys);
        var paid = PaidChoices();
        var chapter = _chapter;
        var (read, since) = (_read.ToList(), _since.ToList());
        try
        {
            _game.Restart(crash: crash, away: TimeSpan.FromSeconds(_random.Next(1, 300)));
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            throw _player.Fault($"The game did not come up again after a {(crash ? "kill" : "quit")}: {error.Message}", error);
        }

        (Kills, Quits) = crash ? (Kills + 1, Quits) : (Kills, Quits + 1);
        _game.Seconds(3);
        var what = crash ? "kill" : "quit";
        if (store == 0 && (_game.Server.Crystals, _game.Server.Keys) != (crystals, keys))
        {
            throw _player.Fault($"The account had {crystals} crystals and {keys} keys before the {what}, {_game.Server.Crystals} and {_game.Server.Keys} after.");
        }

        _player.CheckBalance();
        var now = PaidChoices();
        var lost = paid.Where(choice => (now.GetValueOrDefault(choice.Key) & choice.Value) != choice.Value).ToList();
        if (lost.Count > 0)
        {
            throw _player.Fault($"Paid choices were lost in the {what}: {string.Join(", ", lost.Select(choice => choice.Key))}.");
        }

        if (chapter is var (book, id) && read.Count > 0)
        {
            CheckPosition(book, id, read, since, crash ? Batch : 0, what);
        }

        // Reading goes on from wherever the start put the player.
        _chapter = null;
        _read.Clear();
        _since.Clear();
    }

    /// <summary>
    /// The saved position must be among the last lines read, at most <paramref name="behind"/> back, or at a vertex
    /// that the story had come to after the last of them: a view is shown, and its position queued, before it waits.
    /// </summary>
    private void CheckPosition(string book, string chapter, List<string> read, List<string> since, int behind, string what)
    {
        var progress = _game.Books.GetBookProgress(book);
        if (progress?.CurrentChapter != chapter)
        {
            if (progress == null || read.Count > behind)
            {
                throw _player.Fault($"After the {what} the book {book} is at {progress?.CurrentChapter ?? "nothing"}, not {chapter}.");
            }

            return;
        }

        var at = progress.CurrentVertex ?? "";
        var back = read.LastIndexOf(at);
        if (!since.Contains(at) && (back < 0 ? read.Count > behind : read.Count - 1 - back > behind))
        {
            throw _player.Fault($"After the {what} the book {book} is at {at}; the reader had come to {read[^1]}, {read.Count - 1 - back} lines on.");
        }
    }

    /// <summary>
    /// Counts a line as read once its view is up and waits for the reader, or its choice is on screen: only then has
    /// the game queued its position. A vertex that the story has merely come to is noted apart.
    /// </summary>
    private void Note()
    {
        if (_isEnding || _game.Player is not { IsLive: true } reader || _game.Vertex is not { } vertex
            || _game.Books.CurChapterId is not { } chapter)
        {
            return;
        }

        var here = (_game.Books.CurBookId, chapter);
        if (_chapter != here)
        {
            _chapter = here;
            _read.Clear();
            _since.Clear();
        }

        if (reader.AwaitsTap || _game.IsAtChoice)
        {
            AddNew(_read, vertex);
            _since.Clear();
        }
        else
        {
            AddNew(_since, vertex);
        }
    }

    private static void AddNew(List<string> vertices, string vertex)
    {
        if (vertices.Count == 0 || vertices[^1] != vertex)
        {
            vertices.Add(vertex);
        }
    }

    /// <summary>The options bought, as a mask for each command of each book.</summary>
    private static Dictionary<string, int> PaidChoices() => GameManager.GameState.InventoryManagerState.PurchasedOptions
        .SelectMany(book => book.Value.Select(option => (Key: $"{book.Key}/{option.Key}", option.Value)))
        .ToDictionary(choice => choice.Key, choice => choice.Value);
}
