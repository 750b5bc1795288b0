namespace Amberlane.Game.Tests;

/// <summary>
/// Each book read once, in each language, with every text of a book as long as the longest of its kind: every box that
/// the reading passes, from the lines and answers to the looks, the dressing room, the chapter's end and the menu,
/// must hold it whole, wrapped, shrunk or ended with "…" as its template says.
/// </summary>
public sealed class LongestTextTests
{
    public static TheoryData<string, string> Readings
    {
        get
        {
            var readings = new TheoryData<string, string>();
            foreach (var id in LibraryCheck.BookIds.Where(id => Directory.Exists(Path.Combine(Repository.Content, "books", id, "chapters"))))
            {
                readings.Add(id, Languages.English);
                readings.Add(id, "Russian");
            }

            return readings;
        }
    }

    [Theory]
    [MemberData(nameof(Readings))]
    public void Every_box_that_a_reading_passes_holds_the_longest_text_of_its_kind(string bookId, string language)
    {
        using var game = ReadingTests.StartReading(bookId, language, out var chapters);
        using var longest = new LongestTexts();
        var reader = new Reader(game, bookId);

        reader.ReadBook(chapters, []);
        reader.Clipped.UnionWith(game.ClippedTexts());

        Assert.True(reader.Clipped.Count == 0, "Texts that do not fit their boxes:\n" + string.Join("\n", reader.Clipped));
    }
}
