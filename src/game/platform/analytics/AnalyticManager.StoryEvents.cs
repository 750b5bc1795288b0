/*
 * Reports the course of reading: vertices, starts and ends of books and chapters, looks, names and
 * choices. Each event takes its book status from Book and adds its own values before LogEvent
 * passes it on. Methods with a bookId report on that book, and the others on the book in the
 * gameplay view. LogEvent_BookStart also reads BookStart_PreviousWindow, which has to be set
 * before the call.
 */
using System.Globalization;

namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    /// <summary>
    /// The order flag adds StartBookNumber right after the book status, and the VIP group follows
    /// it.
    /// </summary>
    public void LogEvent_Vertex(string? vertexType, string? transitionType, string? bookStartType) =>
        LogEvent("Vertex", Book(order: true, vip: true)
            .With("VertexType", vertexType)
            .With("TransitionType", transitionType)
            .With("BookStartType", bookStartType));

    public void LogEvent_BookFirstStart(string? startType, int sequenceNumber, string? bookId) =>
        LogEvent("BookFirstStart", Book(bookId).With("StartType", startType).With("SequenceNumber", sequenceNumber));

    /// <summary>
    /// There is no bookId to pass, so outside the gameplay view the book fields are those of
    /// BookStatus.None.
    /// </summary>
    public void LogEvent_BookStart(int sequenceNumber, string? bookStartType) =>
        LogEvent("BookStart", Book()
            .With("PreviousWindow", BookStart_PreviousWindow)
            .With("SequenceNumber", sequenceNumber)
            .With("BookStartType", bookStartType));

    public void LogEvent_BookClose(int sequenceNumber) =>
        LogEvent("BookClose", Book().With("SequenceNumber", sequenceNumber));

    /// <summary>
    /// CompleteType follows from crystalsSpent alone: 0 gives "Free", 1 or more gives "Paid".
    /// </summary>
    public void LogEvent_BookCompleted(
        int sequenceNumber, int sequenceNumberCompleted, int crystalsSpent, string? bookId, string? bookStartType) =>
        LogEvent("BookCompleted", Book(bookId)
            .With("CompleteType", crystalsSpent > 0 ? "Paid" : "Free")
            .With("SequenceNumber", sequenceNumber)
            .With("SequenceNumberCompleted", sequenceNumberCompleted)
            .With("CrystalsSpent", crystalsSpent)
            .With("BookStartType", bookStartType));

    public void LogEvent_BookReset(int sequenceNumber, string? resetType, string? bookId) =>
        LogEvent("BookReset", Book(bookId).With("SequenceNumber", sequenceNumber).With("ResetType", resetType));

    public void LogEvent_BookLiked(int likesCount, string? bookId) =>
        LogEvent("BookLiked", Book(bookId).With("LikesCount", likesCount));

    public void LogEvent_ChapterStart(int sequenceNumber, string? chapterStartType, string? bookId) =>
        LogEvent("ChapterStart", Book(bookId)
            .With("SequenceNumber", sequenceNumber)
            .With("ChapterStartType", chapterStartType));

    public void LogEvent_ChapterCompleted(
        string? clothName, string? hairName, string? bodyName, int sequenceNumber, string? chapterStartType, string? bookId) =>
        LogEvent("ChapterCompleted", Book(bookId)
            .With("SequenceNumber", sequenceNumber)
            .With("ClothName", clothName)
            .With("HairName", hairName)
            .With("BodyName", bodyName)
            .With("ChapterStartType", chapterStartType));

    public void LogEvent_LookChoose(
        string? lookType, int switchCount, int cost, string? character, string? lookCategory, string? bookStartType) =>
        LogEvent("LookChoose", Book(vip: true)
            .With("LookType", lookType)
            .With("SwitchCount", switchCount)
            .With("Cost", cost)
            .With("Character", character)
            .With("LookCategory", lookCategory)
            .With("BookStartType", bookStartType));

    public void LogEvent_CharacterName(string? name) => LogEvent("CharacterName", Book().With("Name", name));

    /// <summary>
    /// Copies a fixed selection of the story line parameters; others in the dictionary are ignored,
    /// and missing ones are left out of the event. The dictionary itself must not be null.
    /// </summary>
    public void LogEvent_MadeChoice(int price, IReadOnlyDictionary<string, string> storyLineParams)
    {
        var properties = Book();
        // Each name is both the key looked up in the story data and the name of the property sent,
        // so a spelling can't be changed here alone. The order of this list is also the order in
        // the event.
        string[] copied = ["Lenght", "Goal", "Type", "Intensity", "Embedded", "CharacterName"];
        foreach (var name in copied.Where(storyLineParams.ContainsKey))
        {
            // Intensity is sent as a number and the rest as text: "3" becomes the integer 3, while
            // text that isn't a whole number is left out without stopping the event.
            if (name != "Intensity")
            {
                properties[name] = storyLineParams[name];
            }
            else if (int.TryParse(storyLineParams[name], CultureInfo.InvariantCulture, out var intensity))
            {
                properties[name] = intensity;
            }
        }

        LogEvent("MadeChoice", properties.With("Price", price));
    }
}
