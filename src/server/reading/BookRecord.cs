namespace Amberlane.Server;

/// <summary>A player's progress in one book.</summary>
internal sealed class BookRecord
{
    /// <summary>Empty until the book is started, and again after it is reset.</summary>
    public string CurrentChapter { get; set; } = "";
    public Position Position { get; set; } = new();

    /// <summary>Every chapter that was ever opened.</summary>
    public Dictionary<string, ChapterRecord> Chapters { get; init; } = [];
    public HashSet<string> MetCharacters { get; init; } = [];

    public bool IsReading(string? chapterId) =>
        chapterId == CurrentChapter && Chapters.GetValueOrDefault(CurrentChapter)?.Run is { Completed: false };

    public object View(string id, Book? book) => new
    {
        Id = id,
        CurrentLocationID = Position.CurLocationID ?? "",
        CurrentLocationAnchor = Position.CurLocationAnchor ?? "",
        CurrentMusicID = Position.CurMusicID ?? "",
        CurrentVertex = Position.CurVertex ?? "",
        CurrentChapter,
        Started = CurrentChapter != "",

        // To the game an entry means that the chapter is purchased.
        Chapters = Chapters.Where(c => c.Value.Run != null).ToDictionary(c => c.Key, c => c.Value.View(c.Key)),
        familiarChars = MetCharacters.ToDictionary(character => character, _ => true),

        // So that the game need not read every chapter to know which look is whose, and of what kind.
        BoughtLooks = book == null ? [] : Look.Bought(book, this).ToArray(),
    };
}
