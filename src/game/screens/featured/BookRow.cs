namespace Amberlane.Game;

/// <summary>A section of the featured page whose cards are recycled. It is hidden while it has no book.</summary>
public sealed class BookRow : Component
{
    [Bound] private RecyclingList _list = null!;

    private List<string> _bookIds = [];

    public IReadOnlyList<string> BookIds => _bookIds;

    public void Show(IEnumerable<string> bookIds)
    {
        _bookIds = [.. bookIds];
        _list.Count = _bookIds.Count;
        Node.Active = _bookIds.Count > 0;
    }

    protected override void OnBound() => _list.Fill = (index, item) => item.Require<UIBookMini>().SetData(_bookIds[index]);
}
