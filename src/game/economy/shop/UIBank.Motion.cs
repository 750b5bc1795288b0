namespace Amberlane.Game;

public sealed partial class UIBank
{
    private const float ScrollStep = 0.05f;
    private const float BackHiddenY = -6000;
    private const float RowSeconds = 0.6f;
    private const float RowInterval = 0.1f;
    private const float HeadingSeconds = 0.3f;

    [Bound] private ScrollView _scrollRect = null!;
    [Bound] private Node _back = null!;
    [Bound] private Label _title = null!;
    [Bound] private Group _canvasGroup = null!;
    [Bound] private Group[] _headings = [];
    [Bound] private Layout[] _layoutGroups = [];
    [Bound] private Node[] _layoutsToRebuild = [];

    private float SectionPosition => CurItemType switch
    {
        Enums.BankItemType.Crystal => 1,
        Enums.BankItemType.Key => 0,
        _ => throw new ArgumentOutOfRangeException(nameof(CurItemType), CurItemType, "The shop has no such section."),
    };

    public IEnumerator ShowItems()
    {
        var backY = _back.LocalPosition.Y;
        SetLocalY(_back, BackHiddenY);
        _title.Alpha = 1;
        SetInteractableItems(false);
        Node.Active = true;
        _canvasGroup.Alpha = 0;
        yield return null;

        Array.ForEach(_layoutsToRebuild, layout => layout.ArrangeNow());

        // Only now is the list's length known.
        _scrollRect.VerticalPosition = SectionPosition;
        _back.MoveLocalYTo(backY, 0.75f);
        yield return Wait.Seconds(0.2);

        _canvasGroup.Alpha = 1;
        SetLayoutsEnabled(false);
        var rise = new Sequence(this);
        var rows = FillItemTransforms();
        foreach (var (index, (row, restY)) in rows.Index())
        {
            SetLocalY(row, restY - Node.Height - 500);
            rise.Insert(index * RowInterval, row.MoveLocalYTo(restY, RowSeconds));
        }

        // The headings come last, when the rows have passed them.
        foreach (var heading in _headings)
        {
            heading.Alpha = 0;
            heading.FadeTo(1, HeadingSeconds).Delay((rows.Count * RowInterval) + 0.2f);
        }

        yield return rise;

        SetLayoutsEnabled(true);
        SetInteractableItems(true);
    }

    public IEnumerator HideItems()
    {
        var backY = _back.LocalPosition.Y;

        // The logo takes the corner back as the shop starts to leave, and the panel under the title goes only after the
        // rows: the title makes way at once, or the two names would stand over each other.
        _title.Alpha = 0;
        SetLayoutsEnabled(false);
        SetInteractableItems(false);
        var rows = FillItemTransforms();
        rows.Reverse();
        var slide = _back.MoveLocalYTo(BackHiddenY, 1).Delay((rows.Count + 1) * RowInterval);
        var fall = new Sequence(this);
        foreach (var (index, (row, restY)) in rows.Index())
        {
            fall.Insert(index * RowInterval, row.MoveLocalYTo(restY - Node.Height - 800, RowSeconds));
        }

        Array.ForEach(_headings, heading => heading.FadeTo(0, HeadingSeconds));
        yield return fall;

        rows.ForEach(item => SetLocalY(item.Row, item.RestY));
        SetLayoutsEnabled(true);
        _canvasGroup.Alpha = 0;
        yield return slide;

        Node.Active = false;
        SetInteractableItems(true);
        SetLocalY(_back, backY);
    }

    private static void SetLocalY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    private static bool IsItemVisibleInCamera(Node item) =>
        item.ActiveInTree && item.WorldRect.Overlaps(Rect.Between(Vector2.Zero, Screen.Size));

    private void UpdateView()
    {
        if (!_scrollRect.Enabled)
        {
            return;
        }

        if (_uiManager.IsOpened(Enums.UIBaseType.BankWindow))
        {
            AsyncProcessor.Instance.StartRoutine(ScrollTo(SectionPosition));
        }
        else
        {
            _scrollRect.VerticalPosition = SectionPosition;
        }
    }

    private IEnumerator ScrollTo(float target)
    {
        _scrollRect.Enabled = false;
        yield return Wait.EndOfFrame;
        _scrollRect.Node.Active = true;
        yield return Wait.EndOfFrame;

        // A list that fits the screen always reports the top, so the position is stepped here and not read back.
        var position = _scrollRect.VerticalPosition;
        while (position != target)
        {
            yield return Wait.EndOfFrame;
            position = Math.Clamp(target, position - ScrollStep, position + ScrollStep);
            _scrollRect.VerticalPosition = position;
        }

        _scrollRect.Enabled = true;
    }

    /// <summary>What is on screen, from the top, with the height at which it rests.</summary>
    private List<(Node Row, float RestY)> FillItemTransforms()
    {
        Node[] rows =
            [_VIPOfferBlock, _crystalOfferBlock.Node, .. _crystalSection.Rows, _keysOfferBlock.Node, .. _keySection.Rows];
        return [.. rows.Where(IsItemVisibleInCamera).Select(row => (row, row.LocalPosition.Y))];
    }

    // A layout would put the rows back while they are being moved.
    private void SetLayoutsEnabled(bool value)
    {
        Array.ForEach(_layoutGroups, layout => layout.Enabled = value);
        _scrollRect.Enabled = value;
    }

    private void SetInteractableItems(bool value)
    {
        _vipHotDealBtn.Interactable = _crystalOfferBlock.button.Interactable = _keysOfferBlock.button.Interactable = value;
        _crystalSection.SetInteractable(value);
        _keySection.SetInteractable(value);
    }
}
