/*
 * Checks that choices queued in BatchManager reach the server in order and once, across full
 * batches, sends that overlap new choices, restarts and damaged save files. Choose queues
 * vertices, DisposeBatch or a restart sends them, and Sent reads the recorded requests back in the
 * format of Names, so the two can be compared directly.
 */
using System.Text.Json.Nodes;

namespace Amberlane.Game.Tests;

public sealed class BatchTests : IDisposable
{
    private const BatchManager.BatchType Type = BatchManager.BatchType.CmdValidateRequestBatch;
    private const string Route = "/validate/command/batch";

    private readonly TestGame _game = TestGame.Start();

    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own game with the chapter already
    /// opened on the server before a choice is queued.
    /// </summary>
    public BatchTests() => _game.Await(_game.Get<NetworkManager>().AppChapterOpenRequest("harbour", "ch_1"));

    private BatchManager Batch => _game.Get<BatchManager>();

    private string? ServerPosition => _game.Books.GetBookProgress("harbour")?.CurrentVertex;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_full_batch_is_sent_once_and_what_came_meanwhile_follows_in_order()
    {
        Choose(1, 25);
        _game.Seconds(1);
        // Twenty-five choices alone send nothing within a second. With five more and one
        // DisposeBatch, two requests go out, of 25 and 5.
        Assert.Empty(Sent());

        Choose(26, 30);
        _game.Await(Batch.DisposeBatch(Type));

        Assert.Equal([Names(1, 25), Names(26, 30)], Sent());
        Assert.Equal("V30", ServerPosition);
    }

    [Fact]
    public void A_send_removes_only_what_it_sent()
    {
        Choose(1, 2);
        var sending = Batch.DisposeBatch(Type);
        // V3 is queued while the first send is under way. Clearing the whole queue afterwards
        // would lose it, and clearing nothing would send V1 and V2 again.
        Choose(3, 3);
        _game.Await(sending);

        _game.Await(Batch.DisposeBatch(Type));

        Assert.Equal([Names(1, 2), Names(3, 3)], Sent());
        Assert.Equal("V3", ServerPosition);
        // With nothing queued the call is resolved at once.
        Assert.True(Batch.DisposeBatch(Type).IsResolved);
    }

    [Fact]
    public void What_was_unsent_at_quitting_goes_out_at_the_next_start_and_never_again()
    {
        Choose(1, 2);

        _game.Restart();
        Assert.Equal([Names(1, 2)], Sent());
        Assert.Equal("V2", ServerPosition);

        // A crash skips the saving done at quitting, so V1 and V2 must already be gone from the
        // file.
        _game.Restart(crash: true);
        Assert.Empty(Sent());
    }

    [Fact]
    public void A_save_that_fails_leaves_the_last_file_whole()
    {
        _game.ExpectError("Can't save BatchState file");
        Choose(1, 1);
        Batch.Save();
        // A directory under the temporary file's name makes the next save fail, so V2 is lost but
        // the file holding V1 stays.
        Directory.CreateDirectory(BatchManager.SaveFilePath + ".tmp");
        Choose(2, 2);

        _game.Restart();

        Assert.Equal([Names(1, 1)], Sent());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_backup_stands_in_for_a_missing_file_but_not_for_an_unreadable_one(bool isUnreadable, int sent)
    {
        Choose(1, 1);
        Batch.Save();
        File.Move(BatchManager.SaveFilePath, BatchManager.BackupSaveFilePath);
        if (isUnreadable)
        {
            File.WriteAllText(BatchManager.SaveFilePath, "torn");
        }

        // An ordinary quit would save the queue again and hide the state of the files set up
        // above.
        _game.Restart(crash: true);

        Assert.Equal(sent, Sent().Count);
    }

    /// <summary>
    /// Names(1, 3) gives "V1 V2 V3".
    /// </summary>
    private static string Names(int first, int last) =>
        string.Join(' ', Enumerable.Range(first, last - first + 1).Select(n => $"V{n}"));

    private void Choose(int first, int last)
    {
        foreach (var vertex in Names(first, last).Split(' '))
        {
            Batch.EnqueueBatchComponent(
                Type, new("harbour", "ch_1", "sayMenu", vertex, 0), "harbour", new(vertex, "quay", "ToLeft", ""));
        }
    }

    /// <summary>The vertices of the choices in each batch since the launch.</summary>
    private List<string> Sent() =>
    [
        .. from request in _game.Network.Requests
           where request.Path.Contains(Route)
           let choices = JsonNode.Parse(request.Body)!["payload"]!["Cmds"]!.AsArray()
           select string.Join(' ', choices.Select(choice => choice!["CmdId"])),
    ];
}
