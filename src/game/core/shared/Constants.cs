/*
 * Holds identifiers as compile-time constants, so an assembly that uses one keeps the old value
 * until it is rebuilt.
 */
namespace Amberlane.Game;

/// <summary>The names of currencies, bundles, atlases, assets and quests that several features share.</summary>
public static class Constants
{
    public const string CurrencyKeyId = "key";
    /// <summary>
    /// Crystals are worded under "ui/currency/diamonds" in LocalizationUtils, so this id does not
    /// lead to their term.
    /// </summary>
    public const string CurrencyCrystalId = "crystal";

    /// <summary>
    /// The version suffix belongs to the id, so changing the number names a different bundle; the
    /// atlas ids below carry none.
    /// </summary>
    public const string UiBundleId = "sprite_storage_ui_v7";
    public const string BookStoreDataBundleId = "book_store_data_v2";
    public const string MiniBookCoversBundleId = "sprite_storage_mini_book_covers_v3";
    public const string BookStoreWindowsBundleId = "book_store_windows_v16";
    public const string DefaultCmdPackBundleId = "cmd_pack_default_v7";

    public const string UiSpriteAtlasRgbId = "ui_rgb";
    public const string UiSpriteAtlasRgbaId = "ui_rgba";
    public const string UiSpriteAtlasCmdPackId = "cmd_pack";
    public const string UiSpriteAtlasMiniBookCoversId = "mini_book_covers";

    public const string BookStoreDataMenuLocalizationId = "menu_localization";
    public const string BookStoreDataMainLocalizationId = "main_localization";
    public const string BookStoreDataGameSettingsId = "game_settings";

    public const string DrawingQuestId = "drawing";
    public const string ChapterCompleteQuestId = "complete_chapter";
    public const string MakeFreeChoiceQuestId = "make_free_choice";
    public const string DailyLoginQuestId = "daily_login";
    public const string StartChapterQuestId = "start_chapter";
    public const string WatchAdChapterQuestId = "watch_ad";

    /// <summary>
    /// C# compares strings by case, and "inProgress" is camel case while the quest ids use
    /// underscores, so use these constants rather than retyping the text.
    /// </summary>
    public const string QuestStateIdle = "idle";
    public const string QuestStateInProgress = "inProgress";
    public const string QuestStateReady = "ready";
    public const string QuestStateCompleted = "completed";
}
