namespace Amberlane.Game;

/// <summary>The shared enumerations. Their values are saved and sent to the server, so their order is fixed.</summary>
public static partial class Enums
{
    /// <summary>The managers that start-up announces.</summary>
    public enum GameManagerType
    {
        ConfigManager,
        SaveManager,
        ViewManager,
        EventManager,
        BookManager,
        InventoryManager,
        AssetBundleManager,
        NetworkManager,
        EnergyManager,
        PluginsManager,
        SoundManager,
        AssetManager,
        TimeManager,
        NetLoggingManager,
        BankManager,
        UIManager,
        QuestManager,
        RateUsManager,
        DayPassManager,
        BatchManager,
    }

    /// <summary>The configuration documents.</summary>
    public enum ConfigType
    {
        MainConfig,
        BookConfig,
        BookListConfig,
        AppSettings,
        RateUsSettings,
        ChapterNotificationSettings,
        GameSettingsData,
    }

    /// <summary>The stages that the loading screen shows.</summary>
    public enum LoaderStateEnum
    {
        Init,
        Config,
        MainConfig,
        BooksConfig,
        ReceiveBundles,
        ReceiveBookCovers,
        Auth,
        DownloadBundles,
        DownloadBundlesAudio,
    }

    /// <summary>Which game server the client talks to.</summary>
    public enum AppServerType
    {
        Production,
        Development,
    }

    /// <summary>The currency icons.</summary>
    public enum CurrencyType
    {
        Crystal,
        Key,
        VIP,
    }

    /// <summary>The counted currencies; a name in lower case is the item id.</summary>
    public enum BankItemType
    {
        Crystal,
        Key,
    }

    /// <summary>The advert placements.</summary>
    public enum AdType
    {
        DailyAd,
        BankCryAd,
        BankKeyAd,
        ChapterStartAd,
        ChapterEndAd,
        MoneyboxAd,
        BookCmdsBannerAd,
    }
}
