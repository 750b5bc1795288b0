/*
 * Holds the state and the helpers that the checks of the library share. The constructor lists the
 * built bundles and reads the shared terms; CheckShared then covers what belongs to no single
 * book, and CheckBook takes one book through its bundles, listing, terms, data, chapters and
 * templates. Nothing is thrown for an ordinary fault: the Require methods look a thing up and add
 * a message to Problems if it is missing. Use one instance for all books, since opened bundles and
 * the owners of reputations are remembered between calls.
 */
using System.Text.RegularExpressions;

namespace Amberlane.Game.Tests;

/// <summary>
/// Reads the whole library as the game reads it, and lists each fault with the file and line that hold it: terms, pictures
/// and bundles that are missing, chapters whose graph is broken, and templates that name what is not there.
/// </summary>
internal sealed partial class LibraryCheck
{
    /// <summary>The terms of the chapter that is still waiting for its translation.</summary>
    private const string UntranslatedTerms = "verel/ch_2/";

    /// <summary>
    /// The endings that a face's sprites carry after an underscore. CheckConfig puts them on and
    /// TrimEmotion takes them off again.
    /// </summary>
    private static readonly string[] Emotions = ["neutral", "wonder", "angry", "sad", "smile", "paid", "flirty"];

    /// <summary>
    /// Endings for a reputation's interface sprites; the empty one asks for the plain name.
    /// </summary>
    private static readonly string[] ReputationIcons = ["", "_fill", "_border", "_back", "_back_gray", "_full"];

    private readonly List<string> _problems = [];
    private readonly Dictionary<string, Term> _sharedTerms;
    /// <summary>
    /// Names without folder or extension. A name that is not in here counts as not built, and Open
    /// does not try to read it.
    /// </summary>
    private readonly HashSet<string> _bundles;
    private readonly Dictionary<string, Bundle> _loaded = [];
    /// <summary>
    /// From a reputation's id in lower case to the first book that has it, kept across books to
    /// find an id that two of them use.
    /// </summary>
    private readonly Dictionary<string, string> _reputationOwners = [];

    public LibraryCheck()
    {
        _bundles = [.. Directory.GetFiles(Repository.BuiltBundles, "*" + BundleManifest.Extension).Select(file => Path.GetFileNameWithoutExtension(file))];
        // The order decides between equal keys: ReadTerms lets the later file win, so a book's
        // menu terms replace those from "terms", and those replace the ones from "app".
        _sharedTerms = ReadTerms(Directory.GetFiles(Path.Combine(Repository.Content, "app"), "*.csv", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(Repository.Content, "terms"), "*.csv", SearchOption.AllDirectories))
            .Concat(Directory.GetFiles(Path.Combine(Repository.Content, "books"), "menu_terms.csv", SearchOption.AllDirectories)));
    }

    public IReadOnlyList<string> Problems => _problems;

    public static IEnumerable<string> BookIds =>
        Directory.GetDirectories(Path.Combine(Repository.Content, "books")).Select(folder => Path.GetFileName(folder)).Order();

    /// <summary>The path under content/, as the messages give it.</summary>
    public static string Short(string path) => Path.GetRelativePath(Repository.Content, path).Replace('\\', '/');

    public void CheckShared()
    {
        if (ConfigManager.MainConfigData.PriceFixer != 1)
        {
            Report("server/config.json", "prices are shown as they are charged only with a PriceFixer of 1");
        }

        var listings = Directory.GetFiles(Path.Combine(Repository.Content, "books"), "book.json", SearchOption.AllDirectories);
        // The server files are taken from the top folder only, the listings from any depth under
        // "books".
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Content, "server"), "*.json").Concat(listings))
        {
            CheckCountdowns(file);
        }

        // These bundles belong to no book, so CheckBook would not ask for them.
        foreach (var name in new[] { "l_black_location", "book_store_sounds", "book_store_windows_v16" })
        {
            RequireBundle(name, "content/");
        }
    }

    /// <summary>
    /// Missing bundles and listing faults do not stop the check, but without readable data it ends,
    /// because the chapters are checked against that data.
    /// </summary>
    public void CheckBook(string bookId)
    {
        var folder = Path.Combine(Repository.Content, "books", bookId);
        foreach (var suffix in new[] { "", "_data", "_localization", "_main_localization", "_cover", "_mini_cover" })
        {
            RequireBundle(bookId + suffix, Short(folder));
        }

        CheckListing(bookId, Path.Combine(folder, "book.json"));
        // Works on a copy, so that one book's terms replace shared ones for that book only and do
        // not reach the next.
        var terms = new Dictionary<string, Term>(_sharedTerms);
        foreach (var (key, term) in ReadTerms(FilesIn(Path.Combine(folder, "terms"), "*.csv")))
        {
            terms[key] = term;
        }

        var dataFile = Path.Combine(folder, "data.json");
        var dataText = Load<string>(bookId + "_data", "data");
        if (dataText == null)
        {
            Report(Short(dataFile), "the book's data is not in its bundle");
            return;
        }

        BookConfigData config;
        try
        {
            config = Json.ReadDocument<BookConfigData>(dataText);
            // Stands inside the try so that a fault found while caching is reported like one found
            // while parsing. Exceptions of other types are let through.
            config.CacheData();
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or ArgumentException or InvalidDataException)
        {
            Report(Short(dataFile), error.Message);
            return;
        }

        // The config comes from the bundle, but the lines come from the source file, which is
        // where WhereIn points the reader.
        var book = new Book(bookId, config, terms, dataFile, File.ReadAllLines(dataFile));
        CheckConfig(book);
        foreach (var chapterFile in FilesIn(Path.Combine(folder, "chapters"), "*.txt").Order())
        {
            CheckChapter(book, chapterFile);
        }

        CheckTemplates(bookId);
    }

    /// <summary>The game's clocks show hours, minutes and seconds, so whatever they count down must end within a day.</summary>
    private void CheckCountdowns(string file)
    {
        var lines = File.ReadAllLines(file);
        for (var line = 0; line < lines.Length; line++)
        {
            foreach (System.Text.RegularExpressions.Match match in Countdown().Matches(lines[line]))
            {
                // A day is 86400 seconds: 86399 passes and 86400 is reported.
                if (long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) >= TimeSpan.SecondsPerDay)
                {
                    Report($"{Short(file)}:{line + 1}", $"the countdown {match.Groups[1].Value} lasts a day or more");
                }
            }
        }
    }

    /// <summary>What the game's book list holds of the book: its menu texts, and a category that fits its chapters.</summary>
    private void CheckListing(string bookId, string file)
    {
        var released = ConfigManager.BookListConfigData.Books.FirstOrDefault(book => book.Id == bookId);
        var announced = BookManager.BooksNotReleased.FirstOrDefault(book => book.Id == bookId);
        // An empty config is enough here, as RequireTerm uses only the terms. They are the shared
        // ones, so a text in the book's own "terms" folder does not count for the listing.
        var menu = new Book(bookId, new BookConfigData(), _sharedTerms, file, File.ReadAllLines(file));
        // OfType leaves out whichever entry is null; a book in both lists has the texts of both
        // checked.
        foreach (var key in new[] { released, announced }.OfType<BookData>()
                     .SelectMany(book => book.Chapters.SelectMany(chapter => new[] { chapter.NameKey, chapter.DescriptionKey })
                         .Append(book.NameKey).Append(book.DescriptionKey))
                     .Append(bookId + "_author_name").Distinct())
        {
            // The untranslated chapter lacks its Russian description: that is how the game knows of it.
            RequireTerm(menu, key, $"{Short(file)}");
        }

        // A book's folder must have an entry in at least one of the lists. If it is in both, the
        // released entry gives the category.
        var category = (Enums.BookCategoryType)(released ?? announced)!.Category;
        if (released != null && !category.HasFlag(Enums.BookCategoryType.Ongoing) && !category.HasFlag(Enums.BookCategoryType.FullyReleased))
        {
            Report(Short(file), "a book that can be read is either Ongoing or FullyReleased");
        }

        // If the book is not announced either, the comparison of null with 1 is also unequal, so
        // the fault is reported.
        if (category.HasFlag(Enums.BookCategoryType.ComingSoon) && (released != null || announced?.Chapters.Length != 1))
        {
            Report(Short(file), "a book that is coming soon has exactly one chapter, and it is not released yet");
        }
    }

    private static Dictionary<string, Term> ReadTerms(IEnumerable<string> files)
    {
        var terms = new Dictionary<string, Term>();
        foreach (var file in files)
        {
            var table = TermTable.Parse(File.ReadAllText(file), Short(file));
            // The English column must be there. A table without a Russian one gives empty texts,
            // which RequireTerm later reports wherever such a term is used.
            var (english, russian) = (IndexOf(table, "English"), IndexOf(table, "Russian"));
            foreach (var row in table.Rows)
            {
                // A later row replaces an earlier one together with its place, so a message points
                // to the text that is in force.
                terms[row.Key] = new Term($"{Short(file)}:{row.Line}", row.Texts[english], russian < 0 ? "" : row.Texts[russian]);
            }
        }

        return terms;
    }

    private static int IndexOf(TermTable table, string language) => table.Languages.ToList().IndexOf(language);

    private void Report(string where, string problem) => _problems.Add($"{where}: {problem}");

    /// <summary>
    /// Compares names only; the bundle is not opened.
    /// </summary>
    private void RequireBundle(string name, string where)
    {
        if (!_bundles.Contains(name))
        {
            Report(where, $"no bundle \"{name}\"");
        }
    }

    /// <summary>A built bundle, opened once for the whole check.</summary>
    private Bundle? Open(string name)
    {
        if (!_bundles.Contains(name))
        {
            return null;
        }

        if (!_loaded.TryGetValue(name, out var bundle))
        {
            _loaded[name] = bundle = new Bundle(Repository.ReadBundle(name));
        }

        return bundle;
    }

    /// <summary>
    /// Gives null if the bundle is not built, so callers can treat a missing bundle and a missing
    /// asset alike.
    /// </summary>
    private T? Load<T>(string bundle, string asset)
        where T : class => Open(bundle)?.Load<T>(asset);

    private void RequireTerm(Book book, string? key, string where)
    {
        // An absent key, an empty one and the word "null" all mean that no text is wanted.
        if (string.IsNullOrEmpty(key) || key == "null")
        {
            return;
        }

        if (!book.Terms.TryGetValue(key, out var term))
        {
            Report(where, $"no term \"{key}\"");
        }
        else if (term.English.Length == 0 || (term.Russian.Length == 0 && !key.StartsWith(UntranslatedTerms, StringComparison.Ordinal)))
        {
            // Reported where the term is written, not where it is used, as that is the line to
            // edit. The chapter that awaits translation may lack its Russian text but not its
            // English one.
            Report(term.Where, $"the term \"{key}\" is not written in both languages");
        }
    }

    private void RequireSprite(string bundle, string atlas, string sprite, string where)
    {
        if (Load<SpriteAtlas>(bundle, atlas)?.Find(sprite) == null)
        {
            Report(where, $"no sprite \"{sprite}\" in the atlas \"{atlas}\" of \"{bundle}\"");
        }
    }

    private void RequireUiSprite(string sprite, string where)
    {
        // The sprite may be in either atlas. The sequence is lazy, so the second is loaded only if
        // the first lacks the sprite.
        var atlases = new[] { "ui_rgba", "ui_rgb" }.Select(atlas => Load<SpriteAtlas>("sprite_storage_ui_v7", atlas));
        if (!atlases.Any(atlas => atlas?.Find(sprite) != null))
        {
            Report(where, $"no interface sprite \"{sprite}\"");
        }
    }

    private void CheckTemplates(string bookId)
    {
        var names = new[] { bookId, bookId + "_cover" }.Concat(LocationBundles(bookId));
        // Bundles that are not built come back as null and are dropped here.
        foreach (var bundle in names.Select(Open).OfType<Bundle>())
        {
            foreach (var template in bundle.LoadAll<Template>())
            {
                try
                {
                    // Read only for the exception it may throw; the value itself is not needed.
                    // The message is added as it stands, without a place before it.
                    _ = template.StartsActive;
                }
                catch (ContentException error)
                {
                    _problems.Add(error.Message);
                }
            }
        }
    }

    /// <summary>
    /// Each folder under the book's "locations" stands for a bundle, "harbour" for "l_harbour". A
    /// book without that folder has none.
    /// </summary>
    private static IEnumerable<string> LocationBundles(string bookId) =>
        Path.Combine(Repository.Content, "books", bookId, "locations") is var folder && Directory.Exists(folder)
            ? Directory.GetDirectories(folder).Select(location => "l_" + Path.GetFileName(location))
            : [];

    /// <summary>
    /// A missing folder counts as an empty one, where GetFiles would throw.
    /// </summary>
    private static string[] FilesIn(string folder, string pattern) => Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    /// <summary>A line of the book's data file where the text stands, for a message.</summary>
    private static string WhereIn(Book book, string text)
    {
        var quoted = $"\"{text}\"";
        var index = Array.FindIndex(book.DataLines, line => line.Contains(quoted, StringComparison.Ordinal));
        return $"{Short(book.DataFile)}:{(index < 0 ? 1 : index + 1)}";
    }

    /// <summary>
    /// Accepts "ch_1" and "ch_12", but not "ch_" or "Ch_1".
    /// </summary>
    [GeneratedRegex(@"^ch_\d+$")]
    private static partial Regex ChapterId();

    /// <summary>
    /// Group 1 is the name of the value and group 2 its digits. A number in quotes or below zero
    /// does not match.
    /// </summary>
    [GeneratedRegex(@"""(Duration|ReleaseAfter|MoneyboxOpenFor|Pause)""\s*:\s*(\d+)")]
    private static partial Regex Countdown();

    /// <summary>
    /// Where is the file and line of the row. An empty text means that the language is missing.
    /// </summary>
    private sealed record Term(string Where, string English, string Russian);

    /// <summary>
    /// DataFile and DataLines must belong to the same file, because WhereIn searches the lines and
    /// names the file beside the result.
    /// </summary>
    private sealed record Book(string Id, BookConfigData Config, Dictionary<string, Term> Terms, string DataFile, string[] DataLines);
}
