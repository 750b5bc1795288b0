/*
 * Reads a book's folder once, on construction, and answers lookups from memory afterwards. Has
 * joins two sources: the chapter's script and the commands that the configuration holds for the
 * same chapter.
 */
namespace Amberlane.Server;

/// <summary>One book: its listing and its configuration.</summary>
internal sealed class Book
{
    public const string ListingFile = "book.json";

    private readonly Dictionary<string, ChapterScript> _scripts;

    public Book(string folder)
    {
        Id = Path.GetFileName(folder);
        Listing = Json.ReadFile<Listing>(Path.Combine(folder, ListingFile));
        var data = Path.Combine(folder, "data.json");
        // The listing must exist, but a book without data.json gets an empty configuration.
        Config = File.Exists(data) ? Json.ReadFile<BookConfig>(data) : new BookConfig();
        var chapters = Path.Combine(folder, "chapters");
        // Scripts are keyed by file name without extension, so "intro.txt" is found as "Intro"
        // too. Two names that differ only in case would make ToDictionary throw. A missing folder
        // means no scripts.
        _scripts = (Directory.Exists(chapters) ? Directory.GetFiles(chapters, "*.txt") : [])
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file), ChapterScript.Read, StringComparer.OrdinalIgnoreCase);
    }

    public string Id { get; }
    public Listing Listing { get; }
    public BookConfig Config { get; }

    public IEnumerable<BookConfig.Reputation> Reputations => Config.Reputations ?? [];

    /// <summary>
    /// Case counts here, unlike in the script and configuration lookups.
    /// </summary>
    public Listing.Chapter? FindChapter(string? id) => Array.Find(Listing.Chapters, chapter => chapter.Id == id);

    public ChapterCommands? FindCommands(string? chapterId) =>
        Config.Cmds?.FirstOrDefault(commands => IsSameId(commands.ChapterId, chapterId));

    /// <summary>Whether the chapter has that command, under that type, with that option.</summary>
    public bool Has(string? chapterId, Choice choice) =>
        _scripts.GetValueOrDefault(chapterId ?? "") is { } script && script.Has(choice, FindCommands(chapterId));

    /// <summary>
    /// Null when the chapter has no script.
    /// </summary>
    public string? FindCommandField(string? chapterId, string vertex, int index) =>
        _scripts.GetValueOrDefault(chapterId ?? "")?.Field(vertex, index);

    public BookConfig.Reputation? FindReputation(string? id) => Reputations.FirstOrDefault(scale => IsSameId(scale.Id, id));

    // The game looks up a configuration's records without regard to case.
    private static bool IsSameId(string a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
