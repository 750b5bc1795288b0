/*
 * Fills a scrolling list with one row for each entry of the current book's characters data.
 * SetData empties the list and then clones the pattern row for each entry, the show animation
 * resets the scroll position, and the hide animation ends by destroying the rows.
 */
namespace Amberlane.Game;

/// <summary>The open book's main characters. The rows last from one opening to its end.</summary>
public sealed class CharactersWindow : SlidingWindow
{
    private readonly List<CharacterScrollItem> _scrollItems = [];

    [Inject] private UIManager _uiManager = null!;
    [Inject] private BookManager _bookManager = null!;

    [Bound] private CharacterScrollItem _itemPattern = null!;
    [Bound] private ScrollView _scroll = null!;

    protected override string BannerBlocker => "Characters Window";

    public override void SetData(object? data)
    {
        Clear();
        // A book without characters data gives an empty list.
        foreach (var entry in _bookManager.CurBookConfig.CharactersWindowData?.ItemData ?? [])
        {
            _scrollItems.Add(_itemPattern.Clone());
            _scrollItems[^1].SetData(entry);
        }
    }

    public void Clear()
    {
        _scrollItems.ForEach(item => item.Node.Destroy());
        _scrollItems.Clear();
    }

    protected override IEnumerator DoShowAnimation()
    {
        _scroll.VerticalPosition = 1;
        return base.DoShowAnimation();
    }

    protected override IEnumerator DoHideAnimation()
    {
        _uiManager.Hide(Enums.UIBaseType.TopPanel);
        BookHelper.Instance.SetArtGalleryInteractable(true);
        yield return base.DoHideAnimation();
        // Comes after the base animation, so that the rows are still there while the window goes
        // away.
        Clear();
    }
}
