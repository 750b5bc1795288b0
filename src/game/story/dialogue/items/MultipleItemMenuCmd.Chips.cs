/*
 * Seats the objects on a ring and brings the pressed one to the front with its two answers.
 * SetUpChips fills the chips, and a chip's click starts HandleItemSelected, which shrinks the old
 * chip, moves the new one to the front, fills the buttons and enlarges it. The animations act on
 * whatever _selectedItem holds, so the deselect must run before that field changes and the select
 * after.
 */
namespace Amberlane.Game;

public sealed partial class MultipleItemMenuCmd
{
    private const float FilterAlpha = 0.75f;

    [Bound] private UICharItemView[] _itemContainers = null!;
    [Bound] private Node _backContainer = null!;
    [Bound] private Node _frontContainer = null!;
    [Bound] private Graphic _frontFilter = null!;
    [Bound] private float _ringRadius = 280;
    [Bound] private float _scaleDuration = 0.3f;
    [Bound] private float _normalScale = 0.7f;
    [Bound] private float _biggerScale = 0.9f;

    /// <summary>
    /// Index of the object in front, -1 for none. At -1 the option numbers come to -2 and -1, for
    /// which AnswerAt returns null.
    /// </summary>
    private int _selectedItem = -1;

    private IEnumerator SetUpChips()
    {
        if (Objects.Length > _itemContainers.Length)
        {
            GameLogger.LogError($"Not enough item views for {Step.CmdId}: {Objects.Length} objects");
        }

        foreach (var (index, chip) in _itemContainers.Index())
        {
            // Null past the last object and also for an absent one. An absent object hides its
            // chip but keeps its seat, leaving a gap in the ring.
            var item = Objects.ElementAtOrDefault(index);
            chip.Node.Active = item != null;
            if (item != null)
            {
                chip.Node.AnchoredPosition = SeatOf(index, Math.Min(Objects.Length, _itemContainers.Length));
                chip.Node.Scale = new(_normalScale);
                chip.Setup(item.ItemType, item.ItemId, item.EmotionId, _bookManager.CurBookId);
                yield return chip.SetupGreyScale(IsObjectLocked(index));
            }
        }
    }

    // Clockwise from the upper left. A layout would close the ring each time that a chip comes to the front.
    private Vector2 SeatOf(int index, int count)
    {
        // With four objects, index 0 has the angle -45 degrees and sits near (-198, 198) at radius
        // 280; index 1 has 45 degrees and sits near (198, 198).
        var (sin, cos) = MathF.SinCos(MathF.PI * (2 * index - 1) / count);
        return count == 1 ? Vector2.Zero : new Vector2(sin, cos) * _ringRadius;
    }

    private IEnumerator HandleItemSelected(int itemIdx)
    {
        if (itemIdx == _selectedItem)
        {
            yield break;
        }

        // Input stays off during the change, so a second press cannot start another one halfway
        // through.
        SetInteractable(false);
        AnimateItemDeselect();
        if (_selectedItem >= 0)
        {
            yield return Wait.Seconds(_scaleDuration);
        }

        if (IsDestroyed)
        {
            yield break;
        }

        // Moved only after the wait, so the old chip finishes shrinking before it goes to the back
        // container.
        foreach (var (index, chip) in _itemContainers.Index())
        {
            chip.Node.SetParent(index == itemIdx ? _frontContainer : _backContainer);
        }

        if (itemIdx >= Objects.Length)
        {
            GameLogger.LogError("Wrong option index!");
            SetInteractable(true);
            yield break;
        }

        _selectedItem = itemIdx;
        SetupButton(_optionButtonA, 2 * itemIdx);
        SetupButton(_optionButtonB, 2 * itemIdx + 1);

        // The player's crystals show beside a price, and a spent crystal flies to them.
        _currencyCounter.Active = IsPriced(2 * itemIdx) || IsPriced((2 * itemIdx) + 1);
        AnimateItemSelect();
        yield return Wait.Seconds(_scaleDuration);
        // Must follow the change of _selectedItem, because SetInteractable looks up the locks of
        // that object's answers.
        SetInteractable(true);
        yield return _optionButtonA.SetupGreyScale(IsLocked(2 * itemIdx));
        yield return _optionButtonB.SetupGreyScale(IsLocked(2 * itemIdx + 1));
    }

    private bool IsPriced(int option) => UnpaidCost(AnswerAt(option), option) != null;

    private void SetupButton(UIOptionButton button, int option)
    {
        var answer = AnswerAt(option);
        button.SetText(Translate(answer?.DescriptionKey));
        button.SetActive(answer != null);
        button.SetPrice(UnpaidCost(answer, option)?.Count ?? 0);
        button.SetDisabledSprite(IsLocked(option));
    }

    private void AnimateItemSelect() => AnimateSelected(FilterAlpha, _biggerScale);

    private void AnimateItemDeselect() => AnimateSelected(0, _normalScale);

    private void AnimateSelected(float filterAlpha, float scale)
    {
        // Before the first pick the index is -1, which yields null, so nothing fades or scales.
        if (_itemContainers.ElementAtOrDefault(_selectedItem) is { } chip)
        {
            _frontFilter.FadeTo(filterAlpha, _scaleDuration);
            chip.Node.ScaleTo(scale, _scaleDuration);
        }
    }
}
