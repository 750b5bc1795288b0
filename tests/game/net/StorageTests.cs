/*
 * Checks how the game's state travels between memory, the device and the server: uploads,
 * quitting, unreadable downloads, account linking, the choice between two accounts' states, and
 * the one-time migration of progress. Tests that count uploads begin with StartAtRest and compare
 * against the number it hands out. Failures are scripted with AnswerNext, which answers a limited
 * number of requests and lets the following ones through to the server. What was sent is then read
 * back from the recorded requests, where the last upload shows which state won.
 */
using static Amberlane.Game.Tests.Wire;

namespace Amberlane.Game.Tests;

public sealed class StorageTests
{
    private const string Put = "/storage/put";

    [Fact]
    public void Saves_during_an_upload_become_one_more_and_quitting_waits_for_it()
    {
        using var game = StartAtRest(out var before);
        game.Get<SaveManager>().Save();
        GameManager.GameState.InventoryManagerState.ChapterRewards.Add("changed meanwhile");
        game.Get<SaveManager>().Save();
        game.Runtime.Quit();
        game.Until(() => !game.Runtime.IsQuitHeld);
        // Two saves and a quit add up to exactly two uploads: the one under way, and one more for
        // what changed meanwhile.
        Assert.Equal(before + 2, game.Network.Count(Put));

        game.Restart(crash: true);
        // The reward was added after the first Save, so it can be here only if the later save took
        // it in.
        Assert.Contains("changed meanwhile", GameManager.GameState.InventoryManagerState.ChapterRewards);
    }

    [Fact]
    public void Quitting_without_a_network_waits_only_a_moment()
    {
        using var game = TestGame.Start();
        game.Network.Cut();
        game.Runtime.Quit();
        Assert.True(game.Runtime.IsQuitHeld);
        // No answer can arrive to end the wait, so the hold has to give up by itself within these
        // four seconds.
        game.Seconds(4);
        Assert.False(game.Runtime.IsQuitHeld);
    }

    [Fact]
    public void The_state_is_saved_periodically_and_on_pause_and_can_be_kept_on_the_device()
    {
        using var game = StartAtRest(out var before);
        game.Seconds(40);
        Assert.Equal(before + 1, game.Network.Count(Put));
        game.Runtime.SetPaused(true);
        game.Seconds(1);
        Assert.Equal(before + 2, game.Network.Count(Put));

        var saves = game.Get<SaveManager>();
        saves.Save(new GameState());
        // The second save has to replace the first completely: Load returns the live state, and a
        // single file matches the save pattern afterwards.
        saves.Save(GameManager.GameState);
        Assert.Equal(Json.Write(GameManager.GameState), Json.Write(saves.Load()));
        Assert.Equal([SaveManager.SaveFilePath], Directory.GetFiles(game.Runtime.Options.DataFolder, "save.*"));
    }

    /// <summary>
    /// The texts fail in different ways: broken JSON, an array in place of the object, and an item
    /// value of 1e99 or null inside well-formed JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"torn")]
    [InlineData("[]")]
    [InlineData("""{ "InventoryManagerState": { "Items": { "key": 1e99 } } }""")]
    [InlineData("""{ "InventoryManagerState": { "Items": { "key": null } } }""")]
    public void An_unreadable_stored_state_is_kept_and_reported_before_it_is_replaced(string text)
    {
        using var game = TestGame.Start(prepare: game =>
        {
            game.ExpectError("The stored state cannot be read");
            // This has to be queued before the start, because the start-up chain itself downloads
            // the state.
            game.AnswerNext("/storage/get", Stored(text));
        });

        var copy = Assert.Single(Directory.GetFiles(game.Runtime.Options.DataFolder, "unreadable_state_*"));
        Assert.Equal(text, File.ReadAllText(copy));
        // The report names the copy, so a log entry can be matched to the file left on the device.
        Assert.Contains(Path.GetFileName(copy), (string)game.Sent("/log")[0]["log"]!);
    }

    [Fact]
    public void A_free_social_identity_is_linked_once()
    {
        using var game = TestGame.Start();
        var identity = game.Sandbox("social", new { name = "Anna" });
        Preferences.SetText("fbuserid", (string)identity["socialId"]!);
        Secrets.Set("fbtoken", (string)identity["accessToken"]!);
        for (var i = 0; i < 2; i++)
        {
            game.Await(game.Client.AppLinkCheckRequest());
            // The commit follows the check on its own, so it gets a second to go out before the
            // next round asks again.
            game.Seconds(1);
        }

        // Two checks lead to one commit: the first round links the identity, and the second finds
        // it linked and only logs that.
        Assert.Equal("mine", (string?)Assert.Single(game.Sent("/link/commit"))["payload"]!["resolveMethod"]);
        Assert.Equal(1, game.Logged("is already linked to socialId"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Another_account_is_offered_for_comparison_and_the_live_state_left_alone(bool hasState)
    {
        using var game = TestGame.Start();
        var (live, offered) = (GameManager.GameState, default(GameState));
        game.Bus.OnShowStorageComparePopUp += state => offered = state;
        game.AnswerNext("/link/check", Ok(new { ownerId = "other" }));
        // Without a state the download answers code 70, and the comparison is still offered a
        // GameState, one whose lastBookId is null.
        game.AnswerNext("/storage/get", hasState ? Stored("""{ "QuestsState": { "lastBookId": "theirs" } }""") : Code(70));
        game.Client.AppLinkCheckRequest();
        game.Until(() => offered != null);

        Assert.Equal(hasState ? "theirs" : null, offered!.QuestsState.lastBookId);
        // This compares references: the live object itself must still be in place, not an equal
        // copy.
        Assert.Same(live, GameManager.GameState);
        // The start has already downloaded the player's own state, so the last request is the one
        // that asks for the other owner.
        Assert.Equal("other", (string?)game.Sent("/storage/get")[^1]["payload"]!["ownerId"]);
        Assert.Equal(-1, Preferences.GetInt("progress_synced"));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{ "code": 500 }""")]
    public void An_upload_still_repeating_cannot_overwrite_the_state_that_was_chosen(string failure)
    {
        using var game = StartAtRest(out _);
        var done = false;
        game.ExpectError("Another account's state was chosen");
        // One bad answer is queued, so a repeat of this upload would get through and could land on
        // top of the chosen state.
        game.AnswerNext(Put, failure);
        game.Get<SaveManager>().Save();
        // The first attempt fails within this second, so the choice is made while the upload is
        // still due to be repeated.
        game.Seconds(1);
        game.Client.ApplyRemoteStorage(new GameState { QuestsState = { lastBookId = "theirs" } }, () => done = true);
        // Long enough for a periodic save as well, which a wait of 40 seconds is known to contain.
        game.Seconds(45);

        Assert.Equal((true, "theirs"), (done, game.Uploaded().QuestsState.lastBookId));
        Assert.Equal("theirs", (string?)Assert.Single(game.Sent("/link/commit"))["payload"]!["resolveMethod"]);
    }

    [Fact]
    public void A_failing_callback_does_not_let_the_live_state_overwrite_the_chosen_one()
    {
        using var game = StartAtRest(out _);
        game.ExpectError("no restart window");
        game.Client.ApplyRemoteStorage(
            new GameState { QuestsState = { lastBookId = "theirs" } },
            () => throw new InvalidOperationException("no restart window"));
        // The wait spans a periodic save, the moment at which the live state would be uploaded if
        // the exception had undone the choice.
        game.Seconds(45);
        Assert.Equal("theirs", game.Uploaded().QuestsState.lastBookId);
    }

    [Fact]
    public void A_choice_of_no_state_commits_nothing()
    {
        using var game = StartAtRest(out var before);
        game.ExpectError("GameStateString is null or empty");
        game.Client.ApplyRemoteStorage(null);
        game.Seconds(1);
        Assert.Equal((before, 0), (game.Network.Count(Put), game.Network.Count("/link/commit")));
    }

    [Theory]
    [InlineData("V7", "V7", null)]
    [InlineData("", "V20", "quay")]
    [InlineData(null, "V20", "quay")]
    public void The_migration_regroups_choices_and_keeps_a_position_that_only_the_server_has(
        string? local, string vertex, string? location)
    {
        var state = Json.Read<GameState>("""
            { "InventoryManagerState": { "SelectedOptions": {
                "b$free": { "c1$SayMenu$V1": 2, "c2$ItemMenu$V3": 8 }, "b$paid": { "c1$SayMenu$V2": 4 } } } }
            """)!;
        // Null leaves the device without the book, while an empty text gives it a chapter without
        // a position. Both count as having no local position.
        if (local != null)
        {
            state.BookManagerState.Books["b"] = new() { Chapters = { ["c1"] = new() { CurCmdId = local } } };
        }

        var book = Json.Read<NetworkManager.BookSyncApiResponse.BookProgress>("""
            { "Id": "b", "CurrentChapter": "c1", "CurrentVertex": "V20", "CurrentLocationID": "quay",
              "Chapters": { "c1": { "Id": "c1" }, "c2": { "Id": "c2" } } }
            """)!;
        ProgressMigration.Apply(state, book);

        // A local V7 replaces the server's V20 and clears the location, so that "quay" is not
        // paired with a vertex it does not belong to.
        Assert.Equal((vertex, location), (book.CurrentVertex, book.CurrentLocationID));
        // Each chapter gives a pair of selected and paid options. In c1 the free V1 and the paid
        // V2 are both selected, but V2 alone is paid; c2 has a free choice only, so its paid half
        // is empty.
        Assert.Equal(
            """[[{"sayMenu":{"V1":2,"V2":4}},{"sayMenu":{"V2":4}}],[{"itemMenu":{"V3":8}},{}]]""",
            Json.Write(book.Chapters.Values.Select(chapter => new[] { chapter.SelectedOptions, chapter.PaidOptions })));
    }

    [Fact]
    public void The_migration_runs_once_on_a_device()
    {
        using var game = TestGame.Start();
        Assert.Equal(1, game.Logged("Current chapter progress synced with AppServer!"));
        game.Restart();
        Assert.Empty(game.Sent("/book/chapter/sync"));
    }

    /// <summary>
    /// Waits two seconds so that uploads caused by the start are already in the count, and "before
    /// + n" measures the test's own. The game is returned running, and the caller has to dispose of
    /// it.
    /// </summary>
    private static TestGame StartAtRest(out int uploads)
    {
        var game = TestGame.Start();
        game.Seconds(2);
        uploads = game.Network.Count(Put);
        return game;
    }
}
