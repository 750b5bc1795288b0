namespace Amberlane.Game;

/// <summary>The current chapter's stage records. A chapter with none of its own first copies the last stored chapter's.</summary>
public static class ChapterCarryOver
{
    /// <summary>The items that are on, by location.</summary>
    public static Dictionary<string, HashSet<string>> LayerStates(BookManager books) =>
        Carry(books, chapter => chapter.LayerLocationStates, items => [.. items]);

    /// <summary>The shots of characters, by the name of the photo item.</summary>
    public static Dictionary<string, SnapshotCharacterData> Snapshots(BookManager books) =>
        Carry(books, chapter => chapter.SnapshotCharacterItems, shot => shot.Clone());

    private static Dictionary<string, T> Carry<T>(
        BookManager books, Func<ChapterState, Dictionary<string, T>> mapOf, Func<T, T> copy)
    {
        var map = mapOf(books.CurChapterState!);
        if (map.Count == 0 && books.GetPrevChapterId(books.CurBookId, books.CurChapterId) != null)
        {
            var source = books.CurBookState!.Chapters.Values.Select(mapOf).LastOrDefault(other => other.Count > 0);
            foreach (var (key, value) in source ?? [])
            {
                map[key] = copy(value);
            }
        }

        return map;
    }
}
