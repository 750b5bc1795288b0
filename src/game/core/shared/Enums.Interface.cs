namespace Amberlane.Game;

public static partial class Enums
{
    /// <summary>The scene views; a name is also the tag of its root.</summary>
    public enum SceneViewType
    {
        LoaderView,
        MenuView,
        GameplayView,
    }

    /// <summary>The windows; a name is also that of its template.</summary>
    public enum UIBaseType
    {
        TopPanel,
        BookTopPanel,
        RewardPopUp,
        BankWindow,
        BookPreviewWindow,
        ResetWindow,
        RewardWindow,
        LanguageWindow,
        RateUsWindow,
        WatchAdWindow,
        DressingRoomWindow,
        AchievementPanel,
        ManageAccountWindow,
        OneTimeOfferWindow,
        RewardPopUpWindow,
        InfoLinePopUp,
        LoadingPopUp,
        DayPassFreeWindow,
        DayPassOfferWindow,
        DayPassInfoWindow,
        QuestInfoPopUp,
        UnlocalizedChapterWindow,
        BooksToReadWindow,
        CharactersWindow,
        MoneyboxWindow,
        ChapterEndWindow,
        CalendarWindow,
        MoreAppsWindow,
        EndChapterBonusWindow,
        VipOfferPopUp,
        ArtGalleryWindow,
        DrawingCmdHintWindow,
        OfferwallWindow,
        VipOfferInfoPopUp,
        VipRenewSubscriptionPopUp,
        SpendConfirmWindow,
    }

    /// <summary>Whether a window is shown directly or waits its turn among the pop-ups.</summary>
    public enum UIBaseGroup
    {
        None,
        Popups,
    }

    /// <summary>What the top bar's logo shows.</summary>
    public enum UILogoState
    {
        Base,
        Back,
        Close,
        Empty,
    }
}
