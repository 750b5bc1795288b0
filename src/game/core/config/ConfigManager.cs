/*
 * Keeps the parsed configuration in one Documents object that belongs to the current runtime, and
 * answers the static properties from it. CreateConfigInstance is the way in: it picks a slot by
 * config type, reads the text or takes the given record, has the document build its caches where
 * it needs them, and then runs the next step. Read a property only after its document has been
 * created.
 */
namespace Amberlane.Game;

/// <summary>Owns the configuration documents. Each is filled once, at start-up or when its book opens.</summary>
public sealed class ConfigManager : BaseManager
{
    /// <summary>
    /// The ! only quiets the compiler: this, MainConfigData and BookListConfigData give null until
    /// their slots are filled.
    /// </summary>
    public static AppSettingsData AppSettingsData => Slots.AppSettings!;

    public static MainConfigData MainConfigData => Slots.MainConfig!;

    public static BookListConfigData BookListConfigData => Slots.BookList!;

    /// <summary>The configurations of the books opened so far, by the exact book id.</summary>
    public static Dictionary<string, BookConfigData> BookConfigData => Slots.Books;

    /// <summary>Null when the content has no game settings.</summary>
    public static GameSettingsData? GameSettings => Slots.GameSettings;

    /// <summary>No document fills this; its readers use their own defaults.</summary>
    public static ChapterNotificationSettings? ChapterNotificationSettings => null;

    private static Documents Slots => Runtime.Current.Own<Documents>();

    /// <summary>Fills a slot from the text or, without one, from the given record. A filled slot stays.</summary>
    public static void CreateConfigInstance(
        Enums.ConfigType configType,
        string? json,
        string log,
        Action? next = null,
        string? bookId = null,
        AppSettingsData? appSettingsData = null,
        MainConfigData? mainConfigData = null)
    {
        switch (configType)
        {
            case Enums.ConfigType.MainConfig:
                FillMainConfig(json, mainConfigData);
                break;
            case Enums.ConfigType.BookConfig:
                FillBook(json, bookId ?? throw new ArgumentNullException(nameof(bookId)));
                break;
            case Enums.ConfigType.BookListConfig:
                FillBookList(json);
                break;
            case Enums.ConfigType.AppSettings:
                // The right side runs only for an empty slot, so a second text is not even parsed.
                Slots.AppSettings ??= ReadOr(json, appSettingsData);
                break;
            case Enums.ConfigType.GameSettingsData:
                FillGameSettings(json);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(configType));
        }

        // Reached also when the slot was filled before, so the caller's next step still runs; an
        // exception while reading or caching skips it.
        GameLogger.Log(log);
        next?.Invoke();
    }

    public override void Initialize() => GameLogger.Log("ConfigManager Initialized");

    public override IEnumerator Start()
    {
        GameLogger.Log("ConfigManager Started");
        yield return null;
    }

    /// <summary>
    /// Text wins over the record. With neither, the result is null, the slot stays empty and a
    /// later call can still fill it.
    /// </summary>
    private static T? ReadOr<T>(string? json, T? record)
        where T : class => string.IsNullOrEmpty(json) ? record : Json.ReadDocument<T>(json);

    private static void FillMainConfig(string? json, MainConfigData? record)
    {
        if (Slots.MainConfig == null)
        {
            Slots.MainConfig = ReadOr(json, record);
            Slots.MainConfig?.CacheData();
        }
    }

    private static void FillBook(string? json, string bookId)
    {
        if (!Slots.Books.ContainsKey(bookId))
        {
            var book = Json.ReadDocument<BookConfigData>(json);
            // Caching comes before adding because it throws on duplicate ids; such a book does not
            // get into Books, and a later call reads it again.
            book.CacheData();
            Slots.Books.Add(bookId, book);
        }
    }

    private static void FillBookList(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            Slots.BookList = new BookListConfigData();
        }
        else if (Slots.BookList == null)
        {
            Slots.BookList = Json.ReadDocument<BookListConfigData>(json);
            Slots.BookList.CacheData();
        }
    }

    private static void FillGameSettings(string? json)
    {
        if (Slots.GameSettings == null)
        {
            GameLogger.Log("[TEST] GameSettings json is: " + json);
            Slots.GameSettings = ReadOr<GameSettingsData>(json, null);
        }
    }

    private sealed class Documents
    {
        /// <summary>
        /// Handed out as it is through the BookConfigData property, so a change that one caller
        /// makes is seen by the others.
        /// </summary>
        public readonly Dictionary<string, BookConfigData> Books = [];
        public AppSettingsData? AppSettings;
        public MainConfigData? MainConfig;
        public BookListConfigData? BookList;
        public GameSettingsData? GameSettings;
    }
}
