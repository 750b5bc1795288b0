using Xunit.Abstractions;

namespace Amberlane.Game.Tests;

/// <summary>
/// The state goes to the server at its own rhythm while the story is read, however often the story changes it: what the
/// story sets as it goes, and the reading position queued behind it, wait for the next periodic upload.
/// </summary>
public sealed class UploadRhythmTests(ITestOutputHelper output)
{
    private const string Put = "/storage/put";

    // Each chapter uploads the state when it starts, when its reward is booked, when the server hears of its end, when
    // it is booked as complete (the book too after its last), and when the reader leaves it, for the batch to follow.
    private const int ChapterEdges = 5;

    [Fact]
    public void Reading_the_first_chapters_of_the_book_uploads_the_state_at_the_save_rhythm()
    {
        using var game = ReadingTests.StartReading("harbour", Languages.English, out var chapters);
        var reader = new Reader(game, "harbour");
        foreach (var chapter in chapters.Take(3))
        {
            // The rhythm runs on the game's own time, which the fast reading of the book speeds up.
            var (puts, start, spends) = (game.Network.Count(Put), Time.Elapsed, Spends(game));
            reader.ReadBook([chapter], []);
            var (count, seconds, acts) = (game.Network.Count(Put) - puts, Time.Elapsed - start, Answers(game, chapter));
            output.WriteLine($"{chapter}: {count} puts in {seconds:0} s, {acts} answers");

            // A purchase or a draw is kept at once, and so is each answer of the player's as the story moves on from
            // it, since no reading of the story makes them again.
            var edges = ChapterEdges + (chapter == chapters[^1] ? 1 : 0);
            Assert.InRange(count, ChapterEdges, Ticks(seconds) + edges + Spends(game) - spends + acts);
        }
    }

    [Fact]
    public void A_story_that_changes_the_state_every_third_line_uploads_it_at_the_save_rhythm()
    {
        var lines = Enumerable.Range(1, 60).Select(n => n % 3 != 0 ? $"line{n}" : $"SetItem$hair$you_hair_{(n % 2 == 0 ? "bob" : "braid")}$You");
        using var game = Chapters.Read(string.Join(" | ", [.. lines, "last"]));
        var (puts, start) = (game.Network.Count(Put), Time.Elapsed);

        game.ReadUntil(() => game.Line == "last");
        var (count, seconds) = (game.Network.Count(Put) - puts, Time.Elapsed - start);
        output.WriteLine($"{count} puts in {seconds:0} s");

        Assert.InRange(count, 1, Ticks(seconds));

        // Leaving the book takes the last of the changes, and the batch follows it.
        game.GoHome();
        game.Until(() => game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex == "V62");
        Assert.Equal("you_hair_bob", game.Uploaded().BookManagerState.Books[TestBook.Id].Characters["You"].HairId);
    }

    /// <summary>The periodic uploads that fall within that many seconds.</summary>
    private static int Ticks(double seconds) => (int)(seconds / SaveManager.GAME_STATE_SAVE_DELAY) + 1;

    /// <summary>The commands of the chapter that the server has an answer of the player's at: menus, looks, names.</summary>
    private static int Answers(TestGame game, string chapter) =>
        game.Books.GetBookProgress("harbour")?.Chapters.GetValueOrDefault(chapter)?.SelectedOptions.Values
            .Sum(answers => answers.Count) ?? 0;

    private static int Spends(TestGame game) =>
        game.Logged("LogEvent: HardCurrencySpend ") + game.Network.Count("/drawings/do");
}
