/*
 * Collects the property groups that several events share: the player's place in a book, the VIP
 * state and the scene on view. Event methods call Book, which creates the properties and adds the
 * groups in one order, starting with the book status. CollectBookStatus reads the managers, and
 * AddCurrBookStatus answers a failure there with the values of BookStatus.None, so that the event
 * still goes out.
 */
using System.Globalization;

namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    private const int AdditionalVertexBase = 2000;

    /// <summary>Adds the player's place in the given book or, without one, in the book being read.</summary>
    public void AddCurrBookStatus(IDictionary<string, object?> properties, string? targetBookId = null, bool addOrder = false)
    {
        var status = BookStatus.None;
        try
        {
            status = CollectBookStatus(targetBookId);
        }
        catch (Exception error)
        {
            GameLogger.LogWarning($"Can't collect book status: {error}");
        }

        properties["BookName"] = status.Name;
        properties["BookVersion"] = status.Version;
        properties["ChapterId"] = status.ChapterId;
        properties["Vertex"] = status.Vertex;
        if (addOrder)
        {
            properties["StartBookNumber"] = status.Order;
        }
    }

    public void AddVIPStatus(IDictionary<string, object?> properties)
    {
        properties["VipBonus"] = _bankManager.IsVipPlayer;
        properties["VipHourLeft"] = _bankManager.VIPTimer.HoursRemains;
    }

    public void AddCurrentlyScene(IDictionary<string, object?> properties) =>
        properties["CurrentlyScene"] = _sceneViewManager.CurrentViewType.ToString();

    /// <summary>
    /// No name gives "V1", "S12" gives "2012" (2000 + 12), and other names pass unchanged. A
    /// capital S must be followed by a whole number, or int.Parse throws and AddCurrBookStatus
    /// reports BookStatus.None instead.
    /// </summary>
    private static string ReportedVertex(string? name) => name switch
    {
        null or "" => "V1",
        ['S', .. var number] =>
            (AdditionalVertexBase + int.Parse(number, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture),
        _ => name,
    };

    private BookStatus CollectBookStatus(string? bookId)
    {
        // The current book counts only while the gameplay view is showing; elsewhere an event
        // without a book id gets BookStatus.None. An id that was passed in wins in every view.
        if (string.IsNullOrEmpty(bookId) && _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView)
        {
            bookId = _bookManager.CurBookId;
        }

        if (string.IsNullOrEmpty(bookId))
        {
            return BookStatus.None;
        }

        var (name, version) = _bookManager.GetBookNameAndVersion(bookId);
        // Without progress data there is no chapter to look up, so "0" is reported, as in
        // BookStatus.None.
        var chapterId = BookManager.BookProgresses == null ? "0" : _bookManager.GetCurChapterId(bookId);
        return new(name, version, chapterId, ReportedVertex(_bookManager.CurVertex?.Name), _bookManager.GetBookOrder(bookId));
    }

    /// <summary>Begins an event with the book status and the groups asked for, in their fixed order.</summary>
    private EventProperties Book(string? bookId = null, bool order = false, bool vip = false, bool scene = false)
    {
        var properties = new EventProperties();
        AddCurrBookStatus(properties, bookId, order);
        if (vip)
        {
            AddVIPStatus(properties);
        }

        if (scene)
        {
            AddCurrentlyScene(properties);
        }

        return properties;
    }

    private readonly record struct BookStatus(string? Name, int Version, string? ChapterId, string Vertex, int Order)
    {
        public static BookStatus None => new("0", 0, "0", "0", 0);
    }
}
