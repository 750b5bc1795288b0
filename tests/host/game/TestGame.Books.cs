using Amberlane.Game;

namespace Amberlane.Testing;

public sealed partial class TestGame
{
    public BookManager Books => Get<BookManager>();

    /// <summary>Starts a new player's game and opens a chapter of the test's own.</summary>
    public static TestGame Read(TestBook book, int? crystals = null, int? keys = null, string language = Languages.English)
    {
        var game = Start(crystals: crystals, keys: keys, language: language, book: book);
        try
        {
            game.OpenBook();
            return game;
        }
        catch
        {
            game.Abandon();
            throw;
        }
    }

    /// <summary>Leaves the book if it is open, and has the server start the test's chapter afresh.</summary>
    public void ResetChapter()
    {
        if (Player.IsLive)
        {
            var closing = Routine.Start(BookHelper.Instance.CloseBook());
            Until(() => closing.IsDone);
        }

        var isReset = false;
        Books.ResetChapter(TestBook.Id, TestBook.ChapterId, onSuccess: () => isReset = true);
        Until(() => isReset);
    }

    /// <summary>Opens a book as its preview would, and steps until the reading screen is up.</summary>
    public void OpenBook(string bookId = TestBook.Id)
    {
        var hasFailed = false;
        var hasEnded = false;
        Books.OpenBook(bookId, fromStart: false, "Test", () => hasEnded = true, onFailed: () => hasFailed = true);
        Until(() => hasEnded, what: $"the book {bookId}");
        if (hasFailed)
        {
            throw new InvalidOperationException(Log.Last(line => line.Text.Contains("OpenBookFlow")).Text);
        }
    }
}
