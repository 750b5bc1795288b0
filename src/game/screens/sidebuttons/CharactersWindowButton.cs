/*
 * Counts the current book's configured characters that have been seen but not yet met, and puts
 * the number on the button's badge. The count is taken anew when the button is enabled and when
 * the characters window hides. A click opens that window, but is dropped while the top panel is
 * animating.
 */
namespace Amberlane.Game;

/// <summary>Opens the book's characters; its badge counts those whom the story has shown and the player not yet met.</summary>
public sealed class CharactersWindowButton : Component
{
    [Bound] public Button button = null!;

    [Inject] private BookManager _bookManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;

    [Bound] private Label _text = null!;

    /// <summary>
    /// Empty when the book has no configuration, no characters section or no items. It is looked up
    /// at each access, so it follows a change of CurBookId.
    /// </summary>
    private CharactersWindowItemData[] Entries =>
        ConfigManager.BookConfigData.GetValueOrDefault(_bookManager.CurBookId)?.CharactersWindowData?.ItemData ?? [];

    public void UpdateText()
    {
        if (Entries.Length > 0)
        {
            _text.ShowAsBadge(CalculateMetCharacterCount());
        }
    }

    /// <summary>
    /// With five entries, four of them seen and three of those four met, the count is 1.
    /// </summary>
    public int CalculateMetCharacterCount() => Entries.Count(entry =>
        !_bookManager.HasCharacterMet(_bookManager.CurBookId, entry.CharacterId)
        && _inventoryManager.HasSeenCharacterExist(entry.CharacterId));

    protected override void OnCreated()
    {
        button.Clicked += HandleClick;
        _uiManager.OnHide(Enums.UIBaseType.CharactersWindow, UpdateText);
    }

    protected override void OnEnabled() => UpdateText();

    private void HandleClick()
    {
        if (!_uiManager.IsAnimating(Enums.UIBaseType.TopPanel))
        {
            BookHelper.Instance.SetArtGalleryInteractable(false);
            _uiManager.SetData(Enums.UIBaseType.CharactersWindow, null);
            _uiManager.Show(Enums.UIBaseType.CharactersWindow);
        }
    }
}
