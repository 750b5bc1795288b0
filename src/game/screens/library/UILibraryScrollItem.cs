namespace Amberlane.Game;

/// <summary>Three cards side by side, for a list that shows books as a grid.</summary>
public sealed class UILibraryScrollItem : Component
{
    [Bound] private UIBookMini _leftBookMini = null!;
    [Bound] private UIBookMini _middleBookMini = null!;
    [Bound] private UIBookMini _rightBookMini = null!;

    public void SetData(Data data)
    {
        Fill(_leftBookMini, data.LeftBookId);
        Fill(_middleBookMini, data.MiddleBookId);
        Fill(_rightBookMini, data.RightBookId);
    }

    private static void Fill(UIBookMini card, string? bookId)
    {
        card.Node.Active = bookId != null;
        if (bookId != null)
        {
            card.SetData(bookId);
        }
    }

    /// <summary>The books of a row; null leaves a place empty.</summary>
    public sealed record Data(string? LeftBookId, string? MiddleBookId, string? RightBookId);
}
