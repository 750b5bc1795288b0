/*
 * Shows the gallery button when the current book has a drawing quest, and writes the number of
 * ready quests on its badge. The number is the length of the array that OnDrawingQuestReady
 * brings, and returns to 0 when the gallery window hides. UpdateState is left to callers.
 */
namespace Amberlane.Game;

/// <summary>Opens the gallery of a book that has illustrations; its badge counts the rewards waiting there.</summary>
public sealed class UIArtGalleryButton : Component
{
    [Bound] public Node rect = null!;
    [Bound] public Button button = null!;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private QuestManager _questManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Label _text = null!;

    public void UpdateState() => Show(_questManager.DrawingQuestExistsForBook(_bookManager.CurBookId));

    public void Show(bool show) => Node.Active = show;

    public void UpdateText(int readyQuestsCount = 0)
    {
        // An inactive button drops the count, so it must be shown before it is given one.
        if (Node.Active)
        {
            _text.ShowAsBadge(readyQuestsCount);
        }
    }

    public void HandleDrawingQuestReady(string[] readyQuests) => UpdateText(readyQuests.Length);

    public void HandleClick() => _uiManager.ShowWithData(Enums.UIBaseType.ArtGalleryWindow, null);

    protected override void OnCreated()
    {
        button.Clicked += HandleClick;
        // The lambda supplies the default count of 0; a method with an optional parameter does not
        // convert to a delegate without parameters.
        _uiManager.OnHide(Enums.UIBaseType.ArtGalleryWindow, () => UpdateText());
        _eventManager.OnDrawingQuestReady += HandleDrawingQuestReady;
    }
}
