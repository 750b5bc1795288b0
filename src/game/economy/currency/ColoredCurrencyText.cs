/*
 * Compares the whole number in its label with the inventory's count of CostId and picks one of two
 * colours. This happens on enabling, on inventory changes while enabled, and in SetCostId while
 * live; writing the label alone does not recolour it. Changes missed while disabled are made up
 * for by the check in OnEnabled.
 */
namespace Amberlane.Game;

/// <summary>Highlights a price that the player cannot pay.</summary>
public sealed class ColoredCurrencyText : Component
{
    [Inject] private EventManager _eventManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Label _text = null!;
    [Bound] private Color _highlightColor = new(0.98f, 0.35f, 0.55f);
    [Bound] private Color _mainColor = Color.White;

    public string CostId { get; set; } = "key";

    /// <summary>
    /// An empty or missing next chapter id counts as not paid, so the price is then coloured as
    /// usual.
    /// </summary>
    private bool IsNextChapterPaid =>
        _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView
        && _bookManager.GetNextChapterId(_bookManager.CurBookId, _bookManager.CurChapterId) is { Length: > 0 } next
        && _bookManager.IsChapterPurchased(_bookManager.CurBookId, next);

    /// <summary>Call it after writing the price: a price that is in sight is coloured again.</summary>
    public void SetCostId(string id)
    {
        CostId = id;
        if (IsLive)
        {
            UpdateColor();
        }
    }

    protected override void OnEnabled()
    {
        UpdateColor();
        _eventManager.OnInventoryStateChanged += HandleInventoryChanged;
    }

    protected override void OnDisabled() => _eventManager.OnInventoryStateChanged -= HandleInventoryChanged;

    private void HandleInventoryChanged(InventoryManager.InventoryItemsEvent change) => UpdateColor();

    private void UpdateColor()
    {
        // A text that is no plain integer, such as "1,000" or a word, keeps its colour. For a
        // price of 15, holding 14 highlights it and holding 15 does not.
        if (!IsNextChapterPaid && int.TryParse(_text.Text, System.Globalization.CultureInfo.InvariantCulture, out var price))
        {
            _text.Color = _inventoryManager.Count(CostId) < price ? _highlightColor : _mainColor;
        }
    }
}
