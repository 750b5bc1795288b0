using System.Text.Json;

namespace Amberlane.Server;

/// <summary>The reading position, and progress that the game kept by itself. Neither grants anything.</summary>
internal sealed class Bookmarks(Visit visit)
{
    public void Move(Dictionary<string, JsonElement>? positions)
    {
        foreach (var (bookId, entry) in positions ?? [])
        {
            if (visit.Shelf.Find(bookId) is { } book && Json.TryRead<Position>(entry) is { } position)
                Move(book, book.CurrentChapter, position);
        }
    }

    public void Merge(SyncedBook?[]? books)
    {
        foreach (var synced in (books ?? []).OfType<SyncedBook>())
        {
            if (visit.Shelf.Find(synced.Id) is not { } book)
                continue;

            static string? Or(string? sent, string? held) => string.IsNullOrEmpty(sent) ? held : sent;
            Move(book, synced.CurrentChapter, new Position(
                Or(synced.CurrentVertex, book.Position.CurVertex),
                Or(synced.CurrentLocationID, book.Position.CurLocationID),
                Or(synced.CurrentLocationAnchor, book.Position.CurLocationAnchor),
                Or(synced.CurrentMusicID, book.Position.CurMusicID)));

            foreach (var (chapterId, chapter) in synced.Chapters ?? [])
            {
                if (book.Chapters.GetValueOrDefault(chapterId)?.Run is not { } run)
                    continue;
                foreach (var choice in Selected(chapter))
                    run.SelectedOptions.Mark(choice);
            }
        }
    }

    private static void Move(BookRecord book, string? chapterId, Position position)
    {
        if (book.IsReading(chapterId) && position.IsPlausible())
            book.Position = position;
    }

    private static IEnumerable<Choice> Selected(SyncedBook.Chapter? chapter) =>
        from type in chapter?.SelectedOptions ?? []
        from mask in type.Value ?? []
        from index in Enumerable.Range(0, Choice.MaxOptions)
        let choice = Choice.Parse(type.Key, mask.Key, index)
        where choice != null && (mask.Value & choice.Bit) != 0
        select choice;
}
