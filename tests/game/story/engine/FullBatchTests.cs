using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;

namespace Amberlane.Game.Tests;

/// <summary>What is read while a full batch cannot be sent must survive a proper quit and a pause.</summary>
public sealed class FullBatchTests
{
    private const BatchManager.BatchType Type = BatchManager.BatchType.CmdValidateRequestBatch;
    private const string Route = "/validate/command/batch";

    private static readonly TestBook Lines = new(string.Join('\n', Enumerable.Range(2, 80)
        .Select(n => $"Say$Middle$Line {n}$null$neutral")
        .Prepend("SetLocation$Set$quay$ToMiddle")));

    [Theory]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(40, false)]
    public void Lines_read_while_a_full_batch_waits_for_the_server_are_kept_over_a_proper_quit_or_a_pause(int behind, bool pausesFirst)
    {
        using var game = TestGame.Read(Lines);
        game.Network.Drops = request => request.Path.Contains(Route);

        // Every line shown is a free choice, and the 26th line after the opening finds the batch full.
        game.ReadUntil(() => game.Find<UILoadingPopUp>().IsOpened());
        Assert.Equal("V27", game.Vertex);
        for (var line = 0; line < behind; line++)
        {
            ReadOnBehindThePopUp(game);
        }

        game.Until(() => game.Player.AwaitsTap);
        var last = $"V{27 + behind}";
        Assert.Equal(last, game.Vertex);
        if (pausesFirst)
        {
            // A pause may be the last that the game hears before the system ends it.
            game.Runtime.SetPaused(true);
            game.Frames(2);
        }

        game.Restart(crash: pausesFirst, meanwhile: game.Network.Restore);

        // The start sends the full batch; what waited behind it goes with the next send, here the book's opening.
        Assert.Equal(Names(2, 26), Sent(game).Take(25));
        Assert.NotEqual(last, game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
        game.OpenBook();
        Assert.Equal(last, game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
        Assert.Equal(Names(2, 27 + behind), Sent(game));
        Assert.Equal($"Line {27 + behind}", game.WaitForLine());
    }

    [Fact]
    public void What_waited_behind_the_batch_sent_at_the_start_survives_a_kill_before_the_next_send()
    {
        using var game = TestGame.Read(Lines);
        game.Network.Drops = request => request.Path.Contains(Route);
        game.ReadUntil(() => game.Find<UILoadingPopUp>().IsOpened());
        for (var line = 0; line < 5; line++)
        {
            ReadOnBehindThePopUp(game);
        }

        game.Until(() => game.Player.AwaitsTap);
        game.Restart(meanwhile: game.Network.Restore);
        Assert.Equal("V26", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);

        // The file kept what waited, and the next run sends it once: each run's requests are counted apart.
        game.Restart(crash: true);
        game.OpenBook();

        Assert.Equal("V32", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
        Assert.Equal(Names(27, 32), Sent(game));
    }

    [Fact]
    public void A_batch_file_of_an_earlier_version_without_waiting_entries_still_loads()
    {
        using var game = TestGame.Start();
        game.Await(game.Get<NetworkManager>().AppChapterOpenRequest(TestBook.Id, TestBook.ChapterId));
        var batch = game.Get<BatchManager>();
        batch.EnqueueBatchComponent(
            Type, new(TestBook.Id, TestBook.ChapterId, "sayMenu", "V7", 0), TestBook.Id, new("V7", "quay", "ToMiddle", ""));
        batch.Save();

        // The file as an earlier version wrote it: the record without the member that holds what waits.
        var record = RecordFile.Read<JObject>(BatchManager.SaveFilePath)!;
        Assert.True(record.Remove(nameof(BatchManager.BatchManagerState.Waiting)));
        RecordFile.Write(BatchManager.SaveFilePath, record);

        game.Restart(crash: true);

        Assert.Equal(["V7"], Sent(game));
        Assert.Equal("V7", game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex);
    }

    // The pop-up keeps the finger off the line, but the story goes on by itself wherever a command leads on without a
    // tap; this takes the step that a tap would take.
    private static void ReadOnBehindThePopUp(TestGame game)
    {
        game.Until(() => game.Player.AwaitsTap);
        var left = game.Player.CurrentView!.CmdData;
        game.Player.NextCmd(-1, false);
        game.Until(() => game.Player.CurrentView?.CmdData != left);
    }

    private static List<string> Names(int first, int last) => [.. Enumerable.Range(first, last - first + 1).Select(n => $"V{n}")];

    /// <summary>The vertices of the choices in every batch since the launch, in the order sent.</summary>
    private static List<string> Sent(TestGame game) =>
    [
        .. from request in game.Network.Requests
           where request.Path.Contains(Route)
           from choice in JsonNode.Parse(request.Body)!["payload"]!["Cmds"]!.AsArray()
           select (string)choice!["CmdId"]!,
    ];
}
