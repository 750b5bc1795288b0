namespace Amberlane.Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Every_book_reads_whole_with_its_terms_pictures_bundles_and_templates()
    {
        // The game's start loads the theme and the pieces that the books' templates build on.
        using var game = TestGame.Start();
        var check = new LibraryCheck();
        check.CheckShared();
        foreach (var book in LibraryCheck.BookIds)
        {
            check.CheckBook(book);
        }

        Assert.True(check.Problems.Count == 0, string.Join('\n', check.Problems));
    }
}
