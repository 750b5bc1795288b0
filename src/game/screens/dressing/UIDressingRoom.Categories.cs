/*
 * Fills the cloth and hair lists of the dressing room and switches between them by tab. SetData
 * builds both lists and focuses the look being worn; a tab change goes through SetItemType, which
 * starts SwitchCategory to slide the carousel and show the other list. Every focus also marks the
 * look in focus as seen and refreshes the badges. The current category, _curItemType, decides
 * which list is used throughout.
 */
using LookType = Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game;

// The two lists of looks, their tabs, and the counts of what is new in them.
public sealed partial class UIDressingRoom
{
    private const float CategorySlideX = 2000;
    private const float CategorySlideSeconds = 0.8f;

    private readonly Dictionary<LookType, List<CharacterViewMini.Data>> _lists = [];

    /// <summary>Each is named after its category.</summary>
    [Bound] private Toggle[] _tabs = null!;
    [Bound] private Label _newClothText = null!;
    [Bound] private Label _newHairText = null!;

    public void SetItemType(string type)
    {
        // The tab must be lit as well as named so. The request is ignored while the cells are
        // busy, for a name that is no category, and for the category already shown.
        var tab = Array.Find(_tabs, each => each.IsOn && each.Node.Name == type);
        if (tab != null && !_cells.IsBusy && CategoryOf(type) is { } category && category != _curItemType)
        {
            _curItemType = category;
            AsyncProcessor.Instance.StartRoutine(SwitchCategory());
            new Sequence(this).Append(tab.Node.ScaleTo(0.8f, 0.1f)).Append(tab.Node.ScaleTo(1, 0.1f)).With(Ease.OutExpo);
        }

        // A tab that was ignored must not stay lit.
        Array.Find(_tabs, each => CategoryOf(each.Node.Name) == _curItemType)?.SetSilently(true);
    }

    private static LookType? CategoryOf(string tabName) => Enum.TryParse<LookType>(tabName, out var type) ? type : null;

    private void BindTabs()
    {
        foreach (var tab in _tabs)
        {
            // A tab whose name is not a LookType is hidden, as it has no list to show.
            tab.Node.Active = CategoryOf(tab.Node.Name) != null;
            tab.Changed += isOn =>
            {
                // The tab that goes out reports a change too; only the one that lights up selects
                // a category.
                if (isOn)
                {
                    SetItemType(tab.Node.Name);
                }
            };
        }
    }

    /// <summary>False when there is nothing to show.</summary>
    private bool SetData()
    {
        ShowSavedLook();
        _currencyItemSelectedParticle.Stop();
        UpdateScrollItemData(LookType.Cloth);
        UpdateScrollItemData(LookType.Hair);
        // Both lists must have an entry, not just the one in view, because a tab can switch to the
        // other without building it again.
        if (_lists.Values.Any(list => list.Count == 0))
        {
            GameLogger.NetLogMessage("UIDressingRoom.SetData: scroll items must contains at least 1 element! "
                + $"Actual items type: {_curItemType}, book:'{BookId}'");
            return false;
        }

        FocusWornLook(rebuild: true);
        return _cells.ItemId != "";
    }

    private void ShowSavedLook() => _carousel.characterView.SetData(Heroine, CharacterView.Neutral, animateEmotion: false);

    /// <summary>The look that she wears, then those she owns, then those on sale.</summary>
    private void UpdateScrollItemData(LookType type)
    {
        var inventory = GameManager.GameState.InventoryManagerState;
        var owned = WardrobeKeys.Ids(inventory.BookItems.GetValueOrDefault(BookId), Looks.Category(type));
        var onSale = (inventory.PaidBookItems.GetValueOrDefault(BookId) ?? [])
            .Where(item => item.ItemType == type).Select(item => item.ItemId);
        // Distinct keeps the first of equal ids, so the worn look stays in front: worn "b", owned
        // "a" and "b", on sale "c" give "b", "a", "c".
        var ids = owned.Concat(onSale).Prepend(Looks.Worn(SavedLook, type) ?? "").Distinct();
        // Without a saved look the list is empty, which makes SetData return false.
        _lists[type] = SavedLook is { } saved
            ? _cells.MakeCells(ids, type, saved, characterId: "", CharacterView.Neutral, animate: false)
            : [];
    }

    private void FocusWornLook(bool rebuild)
    {
        var (list, worn) = (_lists[_curItemType], Looks.Worn(SavedLook, _curItemType));
        // A worn look that is not in the list gives -1, which becomes 0, the first cell.
        _cells.SetCells(list, Math.Max(0, list.FindIndex(cell => cell.GetActualItemId() == worn)));
        // Comes after SetCells, as it marks whichever item the cells now have in focus.
        MarkSeen();
        _cells.Draw(rebuild);
    }

    private void MarkSeen()
    {
        // Recorded before the counts are taken, so that the badges no longer include this look.
        _inventoryManager.PutSeenBookItem(BookId, _cells.ItemId, Looks.Category(_curItemType));
        UpdateCategoryItemsCount(LookType.Cloth, _newClothText);
        UpdateCategoryItemsCount(LookType.Hair, _newHairText);
    }

    private void UpdateCategoryItemsCount(LookType type, Label badge)
    {
        var count = NewLooks.Count(BookId, type);
        badge.Text = $"{count}";
        badge.Node.Parent!.Active = count > 0;
    }

    private IEnumerator SwitchCategory()
    {
        // Runs on AsyncProcessor and so does not depend on this node. If the room was hidden
        // during the slide, the redraw is skipped, but IsSwitching is still cleared at the end.
        _carousel.IsSwitching = true;
        SetInteractable(false);
        yield return null;
        _carousel.Slide(CategorySlideX, CategorySlideSeconds, Ease.InOutExpo);
        yield return Wait.Seconds(CategorySlideSeconds);
        if (Node.ActiveInTree)
        {
            // _curItemType already holds the new category here, so this shows the new list; it
            // waits until the slide's time is over.
            FocusWornLook(rebuild: false);
            ShowSavedLook();
            DescribeLook();
            SetInteractable(true);
        }

        yield return null;
        _carousel.IsSwitching = false;
    }
}
