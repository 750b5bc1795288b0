namespace Amberlane.Game.Tests;

/// <summary>The kill-and-quit check counts a line as read only once the game has queued its position.</summary>
public sealed class CrashCheckTests
{
    private static readonly TestBook Lines = new(string.Join('\n', Enumerable.Range(2, 12)
        .Select(n => $"Say$Middle$Line {n}$null$neutral")
        .Prepend("SetLocation$Set$quay$ToMiddle")));

    [Fact]
    public void A_quit_while_the_next_line_is_still_coming_is_no_loss()
    {
        using var game = TestGame.Read(Lines);
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.ReadTo("V4");

        // The step to the next line has begun, and the line before is fading out.
        game.Tap(Screen.Centre);
        game.Frames(2);
        Assert.Equal("V5", game.Vertex);
        Assert.False(game.Player.AwaitsTap);

        crashes.End(crash: false);

        Assert.Equal(1, crashes.Quits);
        Assert.Equal("V4", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
    }

    [Fact]
    public void A_quit_that_loses_the_lines_read_is_still_caught()
    {
        using var game = TestGame.Read(Lines);
        game.ExpectError("Can't save BatchState file");
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.ReadTo("V4");
        game.Get<BatchManager>().Save();

        // Nothing read from here on reaches the file.
        Directory.CreateDirectory(BatchManager.SaveFilePath + ".tmp");
        game.ReadTo("V7");

        var fault = Assert.Throws<PlayFault>(() => crashes.End(crash: false));
        Assert.Contains("is at V4; the reader had come to V7, 3 lines on", fault.Message);
    }

    [Fact]
    public void A_quit_after_the_next_line_is_shown_and_before_it_waits_is_no_loss()
    {
        using var game = TestGame.Read(Lines);
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.ReadTo("V4");
        string? queued = null;
        game.Books.PositionQueued += vertex => queued = vertex;

        // The line is being written out: its position is queued, and it does not wait for a tap yet.
        game.Tap(Screen.Centre);
        game.Until(() => queued == "V5");
        Assert.False(game.Player.AwaitsTap);

        crashes.End(crash: false);

        Assert.Equal("V5", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
    }

    [Theory]
    [InlineData("V5", false)]
    [InlineData("V12", true)]
    public void A_position_that_the_reader_never_came_to_is_caught(string vertex, bool crash)
    {
        using var game = TestGame.Read(Lines);
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.ReadTo("V4");

        // The story has come to V5, but its line is not shown yet; the server is told of a vertex all the same.
        game.Tap(Screen.Centre);
        game.Frames(2);
        var batch = game.Get<BatchManager>();
        batch.EnqueueBatchComponent(
            BatchManager.BatchType.CmdValidateRequestBatch, null, TestBook.Id, new(vertex, "quay", "ToMiddle", ""));
        if (crash)
        {
            game.Await(batch.DisposeBatch(BatchManager.BatchType.CmdValidateRequestBatch));
        }

        var fault = Assert.Throws<PlayFault>(() => crashes.End(crash));
        Assert.Contains($"is at {vertex}, where the reader never came; the reader had come to V4", fault.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_look_lost_under_a_position_past_it_is_caught_and_one_lost_before_it_is_not(bool isPositionSent)
    {
        using var game = TestGame.Read(new(Lines.Script.Replace("Say$Middle$Line 3$null$neutral", "SetItem$hair$you_hair_bob$You")));
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.Network.Drops = request => request.Path.Contains("/storage/put");
        game.ReadTo("V6");

        // The server never has the hair. The game holds its position back; sent all the same, it stands past the change.
        if (isPositionSent)
        {
            var position = new BatchManager.BookBatchPayload.BookCurrentData("V6", "quay", "ToMiddle", "");
            game.Await(game.Get<NetworkManager>().AppCmdBatchValidateRequest(new BatchManager.BookBatchPayload(new() { [TestBook.Id] = position }, [])));
            var fault = Assert.Throws<PlayFault>(() => crashes.End(crash: true));
            Assert.Contains("lost what the reader had at V6: harbour: You's hair: you_hair_bob, now you_hair_waves", fault.Message);
        }
        else
        {
            crashes.End(crash: true);
            Assert.Equal("", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
        }
    }

    [Fact]
    public void A_kill_soon_after_a_chapter_reset_is_no_loss()
    {
        using var game = TestGame.Read(Lines);
        game.ReadTo("V6");
        game.Get<BatchManager>().Save();
        game.Restart(crash: true);
        var crashes = new Crashes(game, new RandomPlayer(game, seed: 1), seed: 1);
        game.OpenBook();
        game.ReadTo("V9");

        // The reset puts the server back to the chapter's beginning, and the lines read again are not sent yet.
        game.ResetChapter();
        game.OpenBook();
        game.ReadTo("V3");

        crashes.End(crash: true);

        Assert.Equal(1, crashes.Kills);
        Assert.Equal("", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
    }
}
