namespace Amberlane.Server;

/// <summary>What quests can count: the values of a quest's type.</summary>
internal static class Deed
{
    public const string Login = "daily_login";
    public const string StartChapter = "start_chapter";
    public const string CompleteChapter = "complete_chapter";
    public const string FreeChoice = "make_free_choice";
    public const string PaidChoice = "make_paid_choice";
    public const string MeetCharacter = "meet_character";
    public const string Draw = "draw";
    public const string Masterpiece = "draw_masterpiece";
    public const string Payment = "payment";

    /// <summary>Any rewarded video.</summary>
    public const string Video = "watch_video";

    /// <summary>A step of the daily advert quest, whose row has its own button.</summary>
    public const string QuestVideo = "watch_ad";
}
