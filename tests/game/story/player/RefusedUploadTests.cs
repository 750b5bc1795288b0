namespace Amberlane.Game.Tests;

/// <summary>
/// A server that answers the state's upload with an error code stops no reading: the upload is repeated on its own, the
/// batch waits behind it, and both go once the server takes the state again. A kill meanwhile loses nothing.
/// </summary>
public sealed class RefusedUploadTests
{
    private const string Put = "/storage/put";
    private const string Batch = "/validate/command/batch";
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
        Assert.True(game.Network.Count(Put) - puts > 5);
        Assert.Equal(batches, game.Network.Count(Batch));

        game.Network.Restore();
        game.Until(() => game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex == game.Vertex, limitSeconds: 20);
        Assert.Equal("you_hair_bob", game.Uploaded().BookManagerState.Books[TestBook.Id].Characters["You"].HairId);
        Assert.True(game.Books.GetBookProgress(TestBook.Id)!.Chapters[TestBook.ChapterId].SelectedOptions.ContainsKey("sayMenu"));
    }

    private static IEnumerable<string> Lines(string word, int count) => Enumerable.Range(1, count).Select(n => $"{word}{n}");
}
