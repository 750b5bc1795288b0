/*
 * Moves a player through a book's chapters in order, charging on the way in and rewarding on the
 * way out. Open and Reset both end in Begin, which takes the cost and puts a fresh run on the
 * chapter record; Finish completes that run, and ResetBook drops the runs. Rewards and paid
 * options sit on the chapter record, not on the run, so they outlast a reset.
 */
namespace Amberlane.Server;

/// <summary>Opening, finishing and resetting chapters and books.</summary>
internal sealed class Chapters(Visit visit)
{
    public void Open(string? bookId, string? chapterId)
    {
        var (book, chapter) = Require(bookId, chapterId);
        visit.Player.Books.TryAdd(book.Id, new BookRecord());
        var record = visit.Player.Books[book.Id];
        Ignored.Unless(chapter.IsReleased(visit.AccountAge), "the chapter is not released");
        Ignored.Unless(record.Chapters.GetValueOrDefault(chapter.Id)?.Run == null, "the chapter is already purchased");

        // The chapter listed just before this one, or null for the first. Opening the third of
        // three chapters needs a completed run of the second.
        var previous = book.Listing.Chapters.TakeWhile(other => other != chapter).LastOrDefault();
        Ignored.Unless(previous == null || record.Chapters.GetValueOrDefault(previous.Id)?.Run is { Completed: true },
            "the chapter before is not finished");

        Begin(book, chapter, record, new Reputations(visit, book).Snapshot());
    }

    public void Finish(string? bookId, string? chapterId)
    {
        var (book, chapter) = Require(bookId, chapterId);
        Ignored.Unless(visit.Shelf.Find(bookId)?.IsReading(chapterId) == true, "the chapter is not being read");
        var record = visit.Shelf.Find(bookId, chapterId)!;
        record.Run!.Completed = true;

        // The flag outlives the run, so finishing again after a reset pays nothing more. The VIP
        // part has its own flag: a player who becomes VIP later still gets it on the next finish.
        if (!record.Rewarded)
        {
            record.Rewarded = true;
            visit.Wallet.Credit(chapter.Reward);
        }

        if (visit.Wallet.IsVip && !record.VipRewarded)
        {
            record.VipRewarded = true;
            visit.Wallet.Credit(chapter.VIPReward);
        }

        visit.ChapterBonus.PayOut(book.Id);
        visit.Count(Deed.CompleteChapter, book.Id);
    }

    public void Reset(string? bookId, string? chapterId)
    {
        var (book, chapter) = Require(bookId, chapterId);
        var record = visit.Shelf.Find(bookId);
        Ignored.Unless(record != null && record.CurrentChapter == chapter.Id, "it is not the current chapter");

        // Read before Begin replaces the run. The same snapshot goes into the new run, so a second
        // reset returns to the same points.
        var start = record.Chapters[chapter.Id].Run!.StartItems;
        new Reputations(visit, book).Restore(start);
        Begin(book, chapter, record, start);
    }

    public void ResetBook(string? bookId)
    {
        var book = visit.World.Library.Require(bookId);
        var record = visit.Shelf.Find(bookId);
        Ignored.Unless(record is { CurrentChapter: not "" }, "the book is not started");

        record.CurrentChapter = "";
        record.Position = new Position();
        // Without a run, a chapter can be opened again, and in order, since Open wants the one
        // before completed.
        foreach (var chapter in record.Chapters.Values)
            chapter.Run = null;
        new Reputations(visit, book).Restore([]);
    }

    private void Begin(Book book, Listing.Chapter chapter, BookRecord record, Goods reputations)
    {
        // A reset comes through here too, so it costs the chapter's price again unless a day pass
        // covers the book.
        if (!visit.DayPasses.Covers(book.Id))
            visit.Wallet.Charge(chapter.Cost, book.Id);

        record.Chapters.TryAdd(chapter.Id, new ChapterRecord());
        record.Chapters[chapter.Id].Run = new ChapterRun { StartItems = reputations };
        record.CurrentChapter = chapter.Id;
        record.Position = new Position();
        visit.Count(Deed.StartChapter, book.Id);
    }

    private (Book, Listing.Chapter) Require(string? bookId, string? chapterId)
    {
        var book = visit.World.Library.Require(bookId);
        return (book, book.FindChapter(chapterId) ?? throw new Ignored($"unknown chapter '{chapterId}'"));
    }
}
