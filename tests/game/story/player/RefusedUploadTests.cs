namespace Amberlane.Game.Tests;

/// <summary>
/// A server that answers the state's upload with an error code stops no reading: the upload is repeated on its own, the
/// batch waits behind it, and both go once the server takes the state again. A kill meanwhile loses nothing.
/// </summary>
public sealed class RefusedUploadTests
{
    private const string Put = "/storage/put";
    private const string Batch = "/validate/command/batch";
    private const string Daring = "harbour_daring";
    private static readonly TimeSpan Refusal = TimeSpan.FromSeconds(60);

    // A change of the book's state, more lines than a batch holds, a free choice, and more lines after it.
    private static readonly string Story = string.Join(" | ", [
        "before",
        "SetItem$hair$you_hair_bob$You",
        .. Lines("after", 30),
        "SayMenu$Which way?$You$neutral$Sail$Stay$Wait -> 35 35 35",
        .. Lines("chosen", 10),
        "last",
    ]);

    [Fact]
    public void Reading_goes_on_through_lines_and_a_free_choice_while_the_upload_is_refused()
    {
        using var game = Chapters.Read(Story);
        game.Network.Answer(Put, Wire.Code((int)Enums.ResultCode.InvalidRequest));
        var (puts, batches) = (game.Network.Count(Put), game.Network.Count(Batch));
        var end = game.Clock.GetUtcNow() + Refusal;

        game.Choose("Stay");
        var read = game.ReadUntil(() => game.Line == "last" || game.Clock.GetUtcNow() >= end);
        game.Until(() => game.Clock.GetUtcNow() >= end, limitSeconds: Refusal.TotalSeconds);

        // The upload was repeated all along; nothing that stood past the hair went out ahead of it.
        Assert.Equal("last", game.Line);
        Assert.Contains("chosen10", read);
        Assert.False(game.Find<UILoadingPopUp>().IsOpened());
        Assert.True(game.Network.Count(Put) - puts > 1);
        Assert.Equal(batches, game.Network.Count(Batch));

        // Once the server takes the state, the batch follows it, and leaving the book sends the rest.
        game.Network.Restore();
        game.Until(() => game.Network.Count(Batch) > batches, limitSeconds: 20);
        Assert.Equal("you_hair_bob", game.Uploaded().BookManagerState.Books[TestBook.Id].Characters["You"].HairId);
        game.GoHome();
        game.Until(() => game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex == "V45", limitSeconds: 20);
        Assert.True(game.Books.GetBookProgress(TestBook.Id)!.Chapters[TestBook.ChapterId].SelectedOptions.ContainsKey("sayMenu"));
    }

    [Fact]
    public void Leaving_the_book_and_opening_it_again_while_the_upload_is_refused_resumes_where_the_reader_left()
    {
        // A free answer that gives an item, whose count a second taking of the answer would raise again.
        using var game = TestGame.Read(Dialogue.Chapter(
            "Say$Middle$before$null$neutral\nSayMenu$Which way?$You$neutral$Sail$Stay$Wait -> 4 4 4\n"
            + string.Join('\n', Lines("after", 10).Select(line => $"Say$Middle${line}$null$neutral")),
            $$""" "SayMenuCmdData": [{ "CmdId": "V3", "Options": [{}, { {{Dialogue.Reward(Daring, 2)}} }, {}] }] """));
        game.Network.Answer(Put, Wire.Code((int)Enums.ResultCode.InvalidRequest));
        game.Choose("Stay");
        game.ReadTo("V6");
        var batches = game.Network.Count(Batch);
        Assert.Equal(2, game.Get<InventoryManager>().Count(Daring));
        game.GoHome();
        game.Seconds(1);
        Assert.False(game.Find<UILoadingPopUp>().IsOpened());

        // The state in memory holds the answer and its reward: the reading goes on from there, and waits for nothing.
        game.OpenBook();
        game.Until(() => game.Player.AwaitsTap || game.IsAtChoice);
        Assert.Equal("after3", game.Line);
        game.ReadUntil(() => game.Line == "after10" || game.IsAtChoice);
        Assert.Equal("after10", game.Line);
        Assert.Equal(2, game.Get<InventoryManager>().Count(Daring));
        Assert.Equal(batches, game.Network.Count(Batch));

        // Once the server takes the state, the batch brings it to the same place.
        game.Network.Restore();
        game.GoHome();
        game.Until(() => game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex == "V13", limitSeconds: 20);
        Assert.Equal(2, game.Uploaded().InventoryManagerState.Items.GetValueOrDefault(Daring));
    }

    [Fact]
    public void A_kill_while_the_upload_is_refused_resumes_where_the_server_stands_and_loses_nothing()
    {
        // Enough lines before the change for a batch to go out while the server still holds the state.
        using var game = Chapters.Read(string.Join(" | ", [
            .. Lines("early", 27),
            "SetItem$hair$you_hair_bob$You",
            .. Lines("after", 10),
            "SayMenu$Which way?$You$neutral$Sail$Stay$Wait -> 41 41 41",
            .. Lines("chosen", 5),
        ]));
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.Network.Answer(Put, Wire.Code((int)Enums.ResultCode.InvalidRequest));
        game.Choose("Stay");
        game.ReadTo("V45");
        var batches = game.Network.Count(Batch);

        crashes.End(crash: true);

        // The start has sent what the last batch left on the disk: a line or two before the hair, at V29.
        Assert.Equal(1, crashes.Kills);
        Assert.True(game.Network.Count(Batch) > 0 && batches > 0);
        var at = int.Parse(game.Books.GetBookProgress(TestBook.Id)!.CurrentVertex![1..]);
        Assert.InRange(at, 27, 28);

        // The state is the one behind that position, without the hair, which the reading makes again; the answer,
        // which the server took at once, is kept.
        Assert.NotEqual("you_hair_bob", Hair(GameManager.GameState));
        Assert.True(Answered(game));
        game.OpenBook();
        game.ReadUntilChoice();
        Assert.Equal("you_hair_bob", Hair(GameManager.GameState));
        game.Choose("Stay");

        // The server has the hair once it takes the state again, and the answer still.
        game.Network.Restore();
        game.GoHome();
        game.Until(() => game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex == "V41", limitSeconds: 20);
        Assert.Equal("you_hair_bob", Hair(game.Uploaded()));
        Assert.True(Answered(game));
    }

    /// <summary>Whether the server's progress has the answer at V40.</summary>
    private static bool Answered(TestGame game) => game.Books.GetBookProgress(TestBook.Id)?.Chapters
        .GetValueOrDefault(TestBook.ChapterId)?.SelectedOptions.GetValueOrDefault("sayMenu")?.ContainsKey("V40") == true;

    private static string? Hair(GameState state) => state.BookManagerState.Books[TestBook.Id].Characters["You"].HairId;

    private static IEnumerable<string> Lines(string word, int count) => Enumerable.Range(1, count).Select(n => $"{word}{n}");
}
