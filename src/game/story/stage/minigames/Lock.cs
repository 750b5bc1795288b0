namespace Amberlane.Game.LockPickingMiniGameCmd;

/// <summary>One lock of the lock-picking game: a square of four slots, some of them filled.</summary>
public sealed partial class Lock : Component
{
    public const int SlotCount = 4;

    /// <summary>In order round the square, so that a quarter turn takes each to its neighbour.</summary>
    [Bound] private Graphic[] _items = null!;
    [Bound] private Node _arrow = null!;

    private Data _data = null!;

    public bool IsOpened { get; private set; }

    public Data GetData() => _data;

    public void SetData(Data data)
    {
        (_data, IsOpened, _arrow.Active, Node.Active) = (data, false, false, true);
        SetItems();
    }

    public void SetItems()
    {
        foreach (var (item, isFilled) in _items.Zip(_data.Items))
        {
            item.Color = Color.White.WithAlpha(isFilled ? 1 : 0);
        }
    }

    /// <summary>Marks this lock as the one being opened.</summary>
    public void StartOpening() => _arrow.Active = true;

    public void Open()
    {
        (IsOpened, _arrow.Active) = (true, false);
        Array.ForEach(_items, item => item.Color = Color.White);
    }
}
