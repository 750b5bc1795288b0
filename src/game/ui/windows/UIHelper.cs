using Window = Amberlane.Game.Enums.UIBaseType;

namespace Amberlane.Game;

/// <summary>How analytics sorts the windows.</summary>
public static class UIHelper
{
    /// <summary>
    /// Empty for a window whose openings are not reported. A window newer than the reports' list, such as the spend card,
    /// has no category there, and is not reported.
    /// </summary>
    public static string GetWindowCategory(Window type) => type switch
    {
        Window.TopPanel or Window.RewardPopUp or Window.ResetWindow or Window.RewardWindow or Window.LanguageWindow
            or Window.RateUsWindow or Window.WatchAdWindow or Window.ManageAccountWindow or Window.DayPassOfferWindow
            or Window.UnlocalizedChapterWindow or Window.BooksToReadWindow or Window.MoreAppsWindow => "menu",
        Window.BookTopPanel or Window.DressingRoomWindow or Window.AchievementPanel or Window.QuestInfoPopUp
            or Window.CharactersWindow or Window.MoneyboxWindow or Window.ChapterEndWindow or Window.EndChapterBonusWindow
            or Window.VipOfferPopUp or Window.ArtGalleryWindow or Window.VipOfferInfoPopUp
            or Window.VipRenewSubscriptionPopUp => "book",
        Window.OneTimeOfferWindow or Window.CalendarWindow or Window.OfferwallWindow => "all",
        _ => "",
    };
}
