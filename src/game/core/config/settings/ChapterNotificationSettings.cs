namespace Amberlane.Game;

/// <summary>The delays of the chapter reminders.</summary>
public sealed class ChapterNotificationSettings : IRecord
{
    public int defaultTime;
    public int debugTime;

    /// <summary>By book, then by chapter.</summary>
    public Dictionary<string, Dictionary<string, int>> chaptersTime = [];
}
