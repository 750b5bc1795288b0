namespace Amberlane.Game;

/// <summary>A row of looks, one of them in focus. The carousel above it shows that one large.</summary>
public sealed class LookList : Component
{
    private const float CellWidth = 300;
    private const float CellGap = 6.75f;
    private const float LeastInset = 23;
    private const int FewestToScroll = 4;
    private const float LeastScrollSeconds = 0.3f;
    private const float ScrollSecondsPerUnit = 0.0002f;

    [Inject] private BookManager _bookManager = null!;
    [Inject] private TimeManager _timeManager = null!;

    [Bound] private LookCarousel _carousel = null!;
    [Bound] private RecyclingList _list = null!;
    [Bound] private Node _scrollContentInteractionLocker = null!;

    private List<CharacterViewMini.Data> _cells = [];
    private Tween? _scroll;

    /// <summary>The focus has moved; told whether to a later cell. The owner starts the carousel's switch.</summary>
    public event Action<bool>? Focused;

    public int Count => _cells.Count;

    public int Index { get; private set; }

    /// <summary>The look in focus; empty when there is none.</summary>
    public string ItemId => _cells.ElementAtOrDefault(Index)?.GetActualItemId() ?? "";

    /// <summary>The focus is on its way to another look, so this is no time to choose.</summary>
    public bool IsBusy => _carousel.IsSwitching || _scroll != null;

    public bool IsLocked
    {
        get => _scrollContentInteractionLocker.Active;
        set => _scrollContentInteractionLocker.Active = value;
    }

    /// <summary>A cell for each look, on a copy of the character's saved state.</summary>
    /// <param name="characterId">Empty for cells that are drawn from layers even where the book has a skeleton.</param>
    public List<CharacterViewMini.Data> MakeCells(
        IEnumerable<string> itemIds, Enums.SelectableItemType type, CharacterState saved, string characterId,
        string? emotionId, bool animate) =>
    [
        .. itemIds.Select((itemId, index) => new CharacterViewMini.Data
        {
            ViewId = index,
            CharacterId = characterId,
            CharacterState = Looks.Preview(saved, _bookManager.CurBookConfig, type, itemId),
            ItemType = type,
            EmotionId = emotionId,
            BookConfigData = _bookManager.CurBookConfig,
            CharacterView = _carousel.characterView,
            Animate = animate,
            OnButtonClickEvent = Focus,
        }),
    ];

    /// <summary>Takes the cells; <see cref="Draw"/> shows them.</summary>
    public void SetCells(List<CharacterViewMini.Data> cells, int focus = 0)
    {
        StopScrolling();
        _cells = cells;
        Pick(focus);
    }

    public void Draw(bool rebuild)
    {
        if (rebuild)
        {
            _list.Count = 0;
            _list.Rebuild();
        }

        // A row too short to scroll is centred.
        var inset = Math.Max(LeastInset, (_list.Node.Width + CellGap - (Count * (CellWidth + CellGap))) / 2);
        _list.Padding = _list.Padding with { Left = inset, Right = LeastInset };
        _list.Count = Count;
        _list.Offset = _list.OffsetOf(Index);
    }

    public void Refill() => _list.Refill();

    /// <summary>Brings the neighbouring cell into place, round the ends, and taps it.</summary>
    public void Step(int direction)
    {
        if (IsBusy || Count < 2)
        {
            return;
        }

        var index = LookCarousel.Wrap(Index + direction, Count);
        if (Count < FewestToScroll)
        {
            Tap();
            return;
        }

        ScrollTo(index, Tap);

        void Tap()
        {
            Refill();
            _list.ViewOf(index)?.Find<CharacterViewMini>()?.OnButtonClick();
        }
    }

    protected override void OnBound()
    {
        (_list.ItemSize, _list.Spacing) = (CellWidth, CellGap);
        _list.Fill = (index, view) => view.Find<CharacterViewMini>()!.SetData((object?)_cells.ElementAtOrDefault(index));
    }

    protected override void OnDisabled() => StopScrolling();

    private void Focus(int index, Action showLook)
    {
        if (_carousel.IsSwitching || index == Index)
        {
            return;
        }

        var forward = index > Index;
        StopScrolling();
        Pick(index);
        Focused?.Invoke(forward);
        Refill();

        // A cell tapped at an edge of the row may stand there cut; the look in focus is always seen whole.
        if (!IsWhollyInSight(index))
        {
            ScrollTo(index);
        }

        _timeManager.DelayedCall(LookCarousel.SlideSeconds, () =>
        {
            if (Node.ActiveInTree)
            {
                showLook();
            }
        });
    }

    private bool IsWhollyInSight(int index) => _list.ViewOf(index)?.WorldRect is { } cell
        && cell.X >= _list.Node.WorldRect.X - 0.5f && cell.Max.X <= _list.Node.WorldRect.Max.X + 0.5f;

    /// <summary>Brings the cell as near to the middle as the row's ends allow, and then runs <paramref name="then"/>.</summary>
    private void ScrollTo(int index, Action? then = null)
    {
        var offset = _list.OffsetOf(index);
        var seconds = Math.Max(ScrollSecondsPerUnit * Vector2.Distance(offset, _list.Offset), LeastScrollSeconds);
        _scroll = Tween.To(() => _list.Offset, to => _list.Offset = to, offset, seconds, this).Then(() =>
        {
            _scroll = null;
            then?.Invoke();
        });
    }

    private void Pick(int index)
    {
        Index = index;
        _cells.ForEach(cell => cell.IsPicked = cell.ViewId == index);
    }

    private void StopScrolling()
    {
        _scroll?.Stop();
        _scroll = null;
    }
}
