namespace Amberlane.Game;

/// <summary>Answers the questions on which a chapter branches by itself: what the reader has, wears or once chose.</summary>
public sealed class StoryFacts(BookManager books, InventoryManager inventory)
{
    private const string Achievement = "achievement";

    private string BookId => books.CurBookId;

    /// <summary>The fields are the kind of check, an id, and perhaps a threshold, a character or a layer item.</summary>
    public bool HoldsHere(string[] line)
    {
        var (kind, id) = (line[1], line[2]);
        var subject = line is [_, _, _, { Length: > 0 } named, ..] ? named : CastEditor.Heroine;
        return kind switch
        {
            "reputation" => Reputation(id) >= (int.TryParse(line[3], out var threshold) ? threshold : 0),
            "cloth" or "hair" or "body" => CastEditor.Read(books.CurBookState!.Characters[subject], kind) == id,
            "layerLocation" => books.CurChapterState!.LayerLocationStates.GetValueOrDefault(id)?.Contains(subject) == true,
            Achievement => inventory.HasAchievement(BookId, id),
            "drawing" => inventory.DrawingExist(BookId, id),
            _ => false,
        };
    }

    /// <summary>The fields are the prefix of a book's versions, a chapter, a command type, a vertex and an option.</summary>
    public bool HoldsInAnotherBook(string[] line)
    {
        var (prefix, chapterId, type, id) = (line[1], line[2], line[3], line[4]);
        if (books.AllBooks?.Keys.FirstOrDefault(book => book.StartsWith(prefix, StringComparison.Ordinal) && book != BookId)
            is not { } source)
        {
            return false;
        }

        return type == Achievement
            ? inventory.HasAchievement(source, id)
            : chapterId != "" && int.TryParse(line[5], out var option)
                && inventory.ContainsSelectedOption(type, source, chapterId, id, option);
    }

    private int Reputation(string id)
    {
        var count = inventory.Count(id);
        return count < 1 && ConfigManager.BookConfigData[BookId].FindReputation(id) is { RelatedCharacterId.Length: > 0 } scale
            ? books.BookReputations.GetValueOrDefault(id, scale.MinValue)
            : count;
    }
}
