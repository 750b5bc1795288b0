using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// Kills the game without its quit at random moments of random play (reading, paying, collecting), and quits it
/// properly now and then. Each start must come up with no currency, purchase or paid choice lost or doubled, the
/// reading position at most one unsent batch behind (after a proper quit, not behind at all), and the book's state as
/// the reader had it when that position was queued, or later.
/// </summary>
public sealed class Crashes
{
    /// <summary>The choices that the game sends together; a kill may lose those not yet sent.</summary>
    public const int Batch = 25;

    private readonly TestGame _game;
    private readonly RandomPlayer _player;
    private readonly Random _random;

    // The vertices of this chapter whose position the game has queued, in order; a line is read once the reader has had
    // it before them. A vertex that the story merely passed on its way has queued nothing and is not among them.
    private readonly List<Queued> _queued = [];

    // What the story's state held as the reading went on, each with the number of positions queued by then.
    private readonly List<Moment> _moments = [];
    private (string Book, string Chapter)? _chapter;
    private (string? Chapter, string Vertex) _start;
    private BookManager? _books;
    private string? _stateText;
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
        NoteState();
        var (chapter, start, queued, moments) = (_chapter, _start, _queued.ToList(), _moments.ToList());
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

        if (chapter is var (book, id) && queued.Exists(vertex => vertex.IsRead))
        {
            CheckState(queued, CheckPosition(book, id, start, queued, crash ? Batch : 0, what), moments, what);
        }

        // Reading goes on from wherever the start put the player.
        Forget();
    }

    /// <summary>
    /// The saved position must be a vertex whose position the game had queued, with at most <paramref name="behind"/>
    /// lines read after it, or the one that the chapter stood at when it was first seen in this run, or its beginning,
    /// as long as no more than that many lines have been read since. Never one that the reader had not come to.
    /// </summary>
    /// <returns>Which of the queued positions it is; -1 for the chapter's beginning, or for another chapter.</returns>
    private int CheckPosition(
        string book, string chapter, (string? Chapter, string Vertex) start, List<Queued> queued, int behind, string what)
    {
        var progress = _game.Books.GetBookProgress(book);
        var (at, read) = (progress?.CurrentVertex ?? "", queued.Count(vertex => vertex.IsRead));
        var last = queued.Last(vertex => vertex.IsRead).Vertex;
        if (progress?.CurrentChapter != chapter)
        {
            if (progress == null || read > behind || (progress.CurrentChapter, at) != start)
            {
                throw _player.Fault($"After the {what} the book {book} is at {progress?.CurrentChapter ?? "nothing"} {at}, not {chapter}.");
            }

            return -1;
        }

        var index = queued.FindLastIndex(vertex => vertex.Vertex == at);
        var lines = queued.Skip(index + 1).Count(vertex => vertex.IsRead);
        if (index < 0 && (chapter, at) != start && at != "")
        {
            throw _player.Fault($"After the {what} the book {book} is at {at}, where the reader never came; the reader had come to {last}.");
        }

        if (lines > behind)
        {
            throw _player.Fault($"After the {what} the book {book} is at {at}; the reader had come to {last}, {lines} lines on.");
        }

        return index;
    }

    /// <summary>
    /// A start that resumes at a queued position must bring back every look, name, item on a place, backup and owned
    /// look that the story's state held when that position was queued. A value that the reader set later may stand in
    /// for it: the state may be ahead of the position, never behind it.
    /// </summary>
    private void CheckState(List<Queued> queued, int at, List<Moment> moments, string what)
    {
        if (at < 0 || moments.FindLast(moment => moment.Queued <= at) is not { } then)
        {
            return;
        }

        var later = moments.Where(moment => moment.Queued > at).ToList();
        var now = Facts();
        var lost = then.Facts.Keys.Union(now.Keys)
            .Where(key => now.GetValueOrDefault(key) != then.Facts.GetValueOrDefault(key)
                && !later.Exists(moment => moment.Facts.GetValueOrDefault(key) == now.GetValueOrDefault(key)))
            .Select(key => $"{key}: {then.Facts.GetValueOrDefault(key) ?? "nothing"}, now {now.GetValueOrDefault(key) ?? "nothing"}")
            .ToList();
        if (lost.Count > 0)
        {
            throw _player.Fault($"After the {what} the book's state lost what the reader had at {queued[at].Vertex}: {string.Join("; ", lost)}.");
        }
    }

    /// <summary>
    /// Counts a line as read once its view is up and waits for the reader, or its choice is on screen. The game has
    /// queued its position by then, as it queues that of every view it shows.
    /// </summary>
    private void Note()
    {
        if (_isEnding || !_game.Runtime.Services.IsBuilt)
        {
            return;
        }

        // A start makes a new book manager, and the first view that it shows may come within the frame that built it.
        if (_game.Books is var books && books != _books)
        {
            (_books = books).PositionQueued += OnQueued;

            // A reset puts the server's position back to the beginning on purpose, once it has had the batch.
            var events = _game.Get<EventManager>();
            events.OnChapterReset += Forget;
            events.OnBookReset += Forget;
        }

        if (_game.Player is not { IsLive: true } reader || _game.Vertex is not { } vertex || !IsHere())
        {
            return;
        }

        NoteState();

        if (reader.AwaitsTap || _game.IsAtChoice)
        {
            if (_queued is [.., { Vertex: var last, IsRead: false }] && last == vertex)
            {
                _queued[^1] = new(vertex, IsRead: true);
            }
            else if (_queued is not [.., { IsRead: true } read] || read.Vertex != vertex)
            {
                _queued.Add(new(vertex, IsRead: true));
            }
        }
    }

    private void Forget()
    {
        _chapter = null;
        _queued.Clear();
        _moments.Clear();
    }

    private void OnQueued(string vertex)
    {
        if (_isEnding || !IsHere())
        {
            return;
        }

        // Within the frame, a change that the story made before this position belongs before it.
        NoteState();
        if (_queued is not [.., var last] || last.Vertex != vertex)
        {
            _queued.Add(new(vertex, IsRead: false));
        }
    }

    /// <summary>Keeps what the story's state holds whenever it changes, with the number of positions queued by then.</summary>
    private void NoteState()
    {
        if (_chapter == null || GameManager.GameState is not { } state)
        {
            return;
        }

        var text = StoryText.Of(state);
        if (text == _stateText)
        {
            return;
        }

        _stateText = text;
        var facts = Facts();
        if (_moments is not [.., var last] || !last.Facts.OrderBy(fact => fact.Key).SequenceEqual(facts.OrderBy(fact => fact.Key)))
        {
            _moments.Add(new(_queued.Count, facts));
        }
    }

    /// <summary>Whether a chapter is open; a new one starts the record afresh, from the position that it stands at.</summary>
    private bool IsHere()
    {
        if (_game.Books.CurChapterId is not { } chapter || _game.Books.CurBookId is not { } book)
        {
            return false;
        }

        if (_chapter != (book, chapter))
        {
            _chapter = (book, chapter);
            _queued.Clear();
            _moments.Clear();
            _stateText = null;
            var progress = _game.Books.GetBookProgress(book);
            _start = (progress?.CurrentChapter, progress?.CurrentVertex ?? "");
        }

        return true;
    }

    /// <summary>The options bought, as a mask for each command of each book.</summary>
    private static Dictionary<string, int> PaidChoices() => GameManager.GameState.InventoryManagerState.PurchasedOptions
        .SelectMany(book => book.Value.Select(option => (Key: $"{book.Key}/{option.Key}", option.Value)))
        .ToDictionary(choice => choice.Key, choice => choice.Value);

    /// <summary>
    /// The looks and names of the characters, the items on each place, the backups and the dressing room of each book,
    /// and the looks owned, as one value for each key.
    /// </summary>
    private static Dictionary<string, string?> Facts()
    {
        var state = GameManager.GameState;
        var facts = new Dictionary<string, string?>();
        foreach (var (bookId, book) in state.BookManagerState.Books)
        {
            facts[$"{bookId}: dressing room"] = book.IsDressingRoomEnabled ? "on" : "off";
            foreach (var (id, character) in book.Characters)
            {
                string?[] values = [character.BodyId, character.FaceId, character.ClothId, character.HairId, character.Name, character.Surname];
                foreach (var (part, value) in new[] { "body", "face", "cloth", "hair", "name", "surname" }.Zip(values))
                {
                    facts[$"{bookId}: {id}'s {part}"] = value;
                }
            }

            foreach (var (chapterId, chapter) in book.Chapters)
            {
                foreach (var (item, location) in chapter.LayerLocationStates.SelectMany(place => place.Value.Select(item => (item, place.Key))))
                {
                    facts[$"{bookId} {chapterId}: {item} at {location}"] = "on";
                }
            }

            foreach (var (key, backup) in book.Cmds.GetValueOrDefault(nameof(CmdType.DoBackupState))?.CmdInfos ?? [])
            {
                facts[$"{bookId}: backup of {key}"] = backup.Info?.ToString();
            }
        }

        foreach (var (bookId, items) in state.InventoryManagerState.BookItems)
        {
            foreach (var item in items.Keys)
            {
                facts[$"{bookId}: owns {item}"] = "yes";
            }
        }

        return facts;
    }

    private readonly record struct Queued(string Vertex, bool IsRead);

    /// <summary>The story's state after <paramref name="Queued"/> positions had been queued.</summary>
    private sealed record Moment(int Queued, Dictionary<string, string?> Facts);
}
