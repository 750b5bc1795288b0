/*
 * Reports day passes, achievements, daily quests and the moneybox. These events start from an
 * empty EventProperties instead of Book, so they carry no status of the book being read; what they
 * say of a book comes from the caller. The two moneybox events share Moneybox, which lists the
 * common counters, and then go through LogEvent like the others.
 */
namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    public void LogEvent_DayPassGain(int booksStart, int sequenceNumber, string? sourceName, string? sourceType) =>
        LogEvent("DayPassGain", new EventProperties()
            .With("BooksStart", booksStart)
            .With("SequenceNumber", sequenceNumber)
            .With("SourceName", sourceName)
            .With("SourceType", sourceType));

    public void LogEvent_AchievementStageCompleted(
        string? achievementName, int currentTask, int maxTasks, int score, int taskScore) =>
        LogEvent("AchievementStageCompleted", new EventProperties()
            .With("AchievementName", achievementName)
            .With("CurrentTask", currentTask)
            .With("MaxTasks", maxTasks)
            .With("Score", score)
            .With("TaskScore", taskScore));

    /// <summary>
    /// BookName, BookVersion and ChapterId are the names Book would use, but here the caller
    /// supplies them, so the quest can concern a book other than the one being read.
    /// </summary>
    public void LogEvent_DailyQuestCompleted(string? questName, string? bookName, int bookVersion, string? chapterId) =>
        LogEvent("DailyQuestCompleted", new EventProperties()
            .With("QuestName", questName)
            .With("BookName", bookName)
            .With("BookVersion", bookVersion)
            .With("ChapterId", chapterId));

    public void LogEvent_MoneyboxAvailable(
        int choice, int sumCryChoice, int cloth, int sumCryCloth, int hair, int sumCryHair, int maxStreakChoice,
        int sequenceNumber) =>
        LogEvent("MoneyboxAvailable", Moneybox(
            choice, sumCryChoice, cloth, sumCryCloth, hair, sumCryHair, maxStreakChoice, sequenceNumber));

    public void LogEvent_MoneyboxOpened(
        int choice, int sumCryChoice, int cloth, int sumCryCloth, int hair, int sumCryHair, int maxStreakChoice,
        int sequenceNumber, string? openedType)
    {
        var properties = Moneybox(choice, sumCryChoice, cloth, sumCryCloth, hair, sumCryHair, maxStreakChoice, sequenceNumber);
        // Changes the same object in place, so the event lists the counters first, then the VIP
        // group, then OpenedType.
        AddVIPStatus(properties);
        LogEvent("MoneyboxOpened", properties.With("OpenedType", openedType));
    }

    /// <summary>
    /// Eight integers in a row are matched by position alone, so the compiler can't notice two that
    /// are swapped; keep their order the same here and in both callers.
    /// </summary>
    private static EventProperties Moneybox(
        int choice, int sumCryChoice, int cloth, int sumCryCloth, int hair, int sumCryHair, int maxStreakChoice,
        int sequenceNumber) =>
        new EventProperties()
            .With("Choice", choice)
            .With("SumCryChoice", sumCryChoice)
            .With("Cloth", cloth)
            .With("SumCryCloth", sumCryCloth)
            .With("Hair", hair)
            .With("SumCryHair", sumCryHair)
            .With("MaxStreakChoice", maxStreakChoice)
            .With("SequenceNumber", sequenceNumber);
}
