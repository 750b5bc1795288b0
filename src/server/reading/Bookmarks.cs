/*
 * Takes in what the game reports of reading: positions alone through the public Move, positions
 * and option marks through Merge. Both work only on books that the visit's shelf already holds.
 * Every position ends in the last Move, which decides whether it is stored.
 */
using System.Text.Json;

namespace Amberlane.Server;

/// <summary>The reading position, and progress that the game kept by itself. Neither grants anything.</summary>
internal sealed class Bookmarks(Visit visit)
{
    /// <summary>
    /// An int shift takes its count modulo 32, so a larger value would read the same bits again. A
    /// mask of 6 has bits 1 and 2 set and gives options 0 and 1.
    /// </summary>
    private const int MaskBits = 32;

    public void Move(Dictionary<string, JsonElement>? positions)
    {
        foreach (var (bookId, entry) in positions ?? [])
        {
            // The report names no chapter, so the current one is passed and only a completed or
            // missing run can fail IsReading. Entries that cannot be read are skipped.
            if (visit.Shelf.Find(bookId) is { } book && Json.TryRead<Position>(entry) is { } position)
                Move(book, book.CurrentChapter, position);
        }
    }

    /// <summary>Only marks of options that an opened chapter really has are kept, so a sync cannot grow the record.</summary>
    public void Merge(SyncedBook?[]? books)
    {
        var dropped = 0;
        foreach (var synced in (books ?? []).OfType<SyncedBook>())
        {
            var (book, held) = (visit.World.Library.Find(synced.Id), visit.Shelf.Find(synced.Id));
            if (held != null)
                Move(held, synced);

            foreach (var (chapterId, chapter) in synced.Chapters ?? [])
            {
                // Null for a chapter that was not opened, or not since a reset; all its marks are
                // then dropped.
                var run = held?.Chapters.GetValueOrDefault(chapterId)?.Run;
                foreach (var (type, vertex, index) in Marks(chapter))
                {
                    // Marks are only added here: an option missing from the sync stays selected.
                    if (run != null && Choice.Parse(type, vertex, index) is { } choice && book?.Has(chapterId, choice) == true)
                        run.SelectedOptions.Mark(choice);
                    else
                        dropped++;
                }
            }
        }

        if (dropped > 0)
            visit.World.Log.Write($"sync of {visit.UserId}: dropped {dropped} marks that no opened chapter has");
    }

    private static void Move(BookRecord book, SyncedBook synced)
    {
        // An empty field keeps the held value, so a partial sync does not blank the position.
        static string? Or(string? sent, string? held) => string.IsNullOrEmpty(sent) ? held : sent;
        Move(book, synced.CurrentChapter, new Position(
            Or(synced.CurrentVertex, book.Position.CurVertex),
            Or(synced.CurrentLocationID, book.Position.CurLocationID),
            Or(synced.CurrentLocationAnchor, book.Position.CurLocationAnchor),
            Or(synced.CurrentMusicID, book.Position.CurMusicID)));
    }

    private static void Move(BookRecord book, string? chapterId, Position position)
    {
        // A position for another chapter, or for a completed run, leaves the held one as it was.
        if (book.IsReading(chapterId) && position.IsPlausible())
            book.Position = position;
    }

    /// <summary>Every bit of every mask: bit i + 1 is option i, so bit 0 names no option.</summary>
    private static IEnumerable<(string Type, string Vertex, int Index)> Marks(SyncedBook.Chapter? chapter) =>
        from type in chapter?.SelectedOptions ?? []
        from mask in type.Value ?? []
        from bit in Enumerable.Range(0, MaskBits)
        where (mask.Value & (1 << bit)) != 0
        select (type.Key, mask.Key, bit - 1);
}
