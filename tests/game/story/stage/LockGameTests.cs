/*
 * Plays the lock-picking game inside a small book and judges the result by the vertex the story
 * reaches. Book builds the script and the game's data, and Play opens it and waits until the game
 * has finished showing, so that taps can land. The game is V2: its first edge, V3, is the win and
 * its second, V4, the loss. The data is tied to the game by the CmdId "V2", so the MiniGame line
 * has to stay second in the script.
 */
using LockKey = Amberlane.Game.LockPickingMiniGameCmd.Key;

namespace Amberlane.Game.Tests;

public sealed class LockGameTests
{
    /// <summary>
    /// Entries without the enclosing brackets, because Book puts them inside the SquareDatas array.
    /// Each stays on its own line, since the replay test cuts out the first one, trailing comma
    /// included, by splitting at line ends.
    /// </summary>
    private const string Locks = """
        { "Items": [true, false, true, false], "KeyOffset": 1 },
        { "Items": [true, true, false, false], "KeyOffset": 2 },
        { "Items": [true, false, true, true], "KeyOffset": 3 }
        """;

    [Theory]
    [InlineData("English", "Open", "All the locks are open!")]
    [InlineData("Russian", "Открыть", "Все замки открыты!")]
    public void Turning_the_key_by_hand_until_it_fits_each_lock_wins(string language, string open, string won)
    {
        using var game = Play(Book(turnsItself: false), language);
        var key = game.Find<LockKey>();
        game.Picture($"MiniGameCmd{(language == "English" ? "" : "_ru")}");
        game.Tap(new Vector2(576, 1000));

        // The taps each lock needs from its starting offset. The check before every tap shows that
        // the key does not fit any sooner, so changing Items or KeyOffset in Locks changes these
        // counts.
        foreach (var turns in (int[])[1, 2, 1])
        {
            // A key that has just opened a lock still fits it, so waiting for a misfit holds the
            // taps back until the next lock is in place.
            game.Until(() => !key.IsInRightPosition());
            for (var turn = 0; turn < turns; turn++)
            {
                Assert.False(key.IsInRightPosition());
                game.Tap(key);
            }

            game.Tap(open);
        }

        game.WaitForText(won);
        game.WaitAtLook(3);
        Assert.False(game.Sees(open));
    }

    [Fact]
    public void A_key_that_turns_itself_ignores_presses_and_the_last_miss_loses()
    {
        using var game = Play(Book(turnsItself: true));
        var key = game.Find<LockKey>();
        game.Until(key.IsInRightPosition);
        game.Seconds(0.6);
        // The first lock's Items alternate between true and false, so a press that did turn the
        // key by a quarter would take it out of its fit.
        game.Tap(key.Node.WorldPosition);
        Assert.True(key.IsInRightPosition());

        game.Until(() => !key.IsInRightPosition());
        game.Tap("Open");
        game.Frames(6);
        game.Picture("MiniGameCmd_miss");
        Assert.Equal("V2", game.Books.CurVertex!.Name);
        // MaxFailCount is 2: the first miss left the story at V2, and this one takes the losing
        // edge to V4.
        game.Tap("Open");

        game.WaitAtLook(4);
    }

    [Fact]
    public void A_lock_opened_in_mid_turn_leaves_the_key_working_for_the_next()
    {
        using var game = Play(Book(turnsItself: false, interval: 0));
        var key = game.Find<LockKey>();
        game.Tap(key);
        // Pressed straight after the tap, while the half-second turn is still running. The next
        // lock needs two turns, so the fit checked at the end shows that both later taps worked.
        game.Tap("Open");
        game.Seconds(1);

        game.Tap(key);
        game.Tap(key);

        Assert.True(key.IsInRightPosition());
    }

    [Fact]
    public void A_game_played_again_after_a_loss_reports_its_win_once()
    {
        const string open = """{ "Items": [true, true, true, true] }""";
        // The losing edge leads back to V2, so a loss starts the same game again, and MaxFailCount
        // 1 makes a single miss enough. Only the first lock needs a turn; the other two fit in any
        // position.
        using var game = Play(new TestBook("""
            SetLocation$Set$attic$ToLeft
            MiniGame$LockPicking -> 3 2
            SetLocation$Look
            SetLocation$Look
            """)
        {
            Cmds = $$"""
                "LockPickingMiniGameCmdData": [{ "CmdId": "V2", "KeyRotatingInterval": 1, "MaxFailCount": 1,
                    "NeedToRotate": false, "SquareDatas": [{{Locks.Split('\n')[0]}} {{open}}, {{open}}] }]
                """,
        });
        game.Tap("Open");
        game.Until(() => game.Root.Find<MiniGameCmd>() is { IsShowDone: true, IsDone: false });

        game.Tap(game.Find<LockKey>());
        for (var lockIndex = 0; lockIndex < 3; lockIndex++)
        {
            game.Seconds(1);
            game.Tap("Open");
        }

        game.WaitAtLook(3);
        // Time for a second report of the win to show itself: it would carry the story past V3 to
        // the extra look at V4.
        game.Seconds(3);
        Assert.Equal("V3", game.Vertex);
    }

    /// <summary>
    /// Three ways to have no playable game: a location other than the attic, no command data at
    /// all, and one lock entry where a full game has three. V3 is also the winning edge, so a
    /// skipped game reads on as if won.
    /// </summary>
    [Theory]
    [InlineData("quay", Locks)]
    [InlineData("attic", null)]
    [InlineData("attic", """{ "Items": [true, false, true, false] }""")]
    public void Without_a_game_or_its_locks_the_story_takes_the_first_edge(string location, string? locks)
    {
        var book = Book(turnsItself: true, location: location, locks: locks ?? "");
        using var game = TestGame.Start(book: locks == null ? book with { Cmds = "" } : book);
        game.ExpectError("MiniGame V2 is skipped");
        game.OpenBook();
        game.WaitAtLook(3);
    }

    [Fact]
    public void The_side_buttons_leave_the_locks_alone()
    {
        using var game = Play(Book(turnsItself: false));
        game.Seconds(1);

        ReadingScreenTests.AssertOutOfSight(game.Player.Node.FindByName("side")!);
    }

    private static TestBook Book(bool turnsItself, int interval = 3, string location = "attic", string locks = Locks) => new($"""
        SetLocation$Set${location}$ToLeft
        MiniGame$LockPicking -> 3 4
        SetLocation$Look -> 5
        SetLocation$Look
        SetLocation$Look
        """)
    {
        Cmds = $$"""
            "LockPickingMiniGameCmdData": [{ "CmdId": "V2", "KeyRotatingInterval": {{interval}}, "MaxFailCount": 2,
                "NeedToRotate": {{(turnsItself ? "true" : "false")}}, "SquareDatas": [{{locks}}] }]
            """,
    };

    /// <summary>
    /// The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame Play(TestBook book, string language = "English")
    {
        var game = TestGame.Read(book, language: language);
        game.Until(() => game.Root.Find<MiniGameCmd>() is { IsShowDone: true });
        return game;
    }
}
