/*
 * Gathers the images, labels and photographs of a location under their node names, so that
 * LayerLocationCmd can find and animate them. Factory creates the view hidden, SetData must run to
 * its end to fill ItemDictionary and restore the saved state, and Show then makes it visible. Hide
 * is final, as it destroys the node.
 */
namespace Amberlane.Game;

/// <summary>The items laid over a location, and its mini-game if it has one.</summary>
public sealed class SetLocationLayerHelper : Component
{
    [Inject] private BookManager _bookManager = null!;
    [Bound] private ImageLocationItem[] _imageLocationItems = [];
    [Bound] private PhotoLocationItem[] _photoLocationItems = [];
    [Bound] private LabelLocationItem[] _labelLocationItems = [];
    [Bound] private SpriteAtlas _spriteAtlas = null!;
    [Bound] private Image[] _images = [];

    public Dictionary<string, ILocationItem> ItemDictionary { get; } = [];

    public IMiniGame? MiniGame { get; private set; }

    /// <summary>Collects the items, and switches on those that the chapter has saved as on.</summary>
    public IEnumerator SetData()
    {
        // Add throws on a name that is already there, so a repeated SetData needs an empty
        // dictionary. Names must also be unique across all three kinds of item.
        ItemDictionary.Clear();
        Array.ForEach(_imageLocationItems, Add);
        foreach (var label in _labelLocationItems)
        {
            label.Localize();
            Add(label);
        }

        foreach (var photo in _photoLocationItems)
        {
            yield return photo.Render();
            Add(photo);
        }

        GameLogger.Log($"ItemDictionary.Count = {ItemDictionary.Count}");
        foreach (var (name, item) in ItemDictionary)
        {
            GameLogger.Log(name);
            // Everything is switched off first, so that only what the chapter has saved as on
            // remains visible.
            item.Node.Active = false;
        }

        Array.ForEach(_images, image => image.Sprite = _spriteAtlas.Find(image.Node.Name));
        var states = ChapterCarryOver.LayerStates(_bookManager);
        foreach (var name in states.GetValueOrDefault(_bookManager.CurChapterState?.CurLocationId ?? "") ?? [])
        {
            // A saved name with no item in this view is passed over.
            ItemDictionary.GetValueOrDefault(name)?.SetActive(true);
        }

        MiniGame = Node.Get<IMiniGame>();
    }

    public void Show() => Node.Active = true;

    public void Hide()
    {
        // The photographs' textures are freed before the node that holds their items is destroyed.
        Array.ForEach(_photoLocationItems, photo => photo.Release());
        Node.Destroy();
    }

    private void Add(ILocationItem item) => ItemDictionary.Add(item.Node.Name, item);

    /// <summary>Makes a location's layer view, hidden, and stretched over the location's picture.</summary>
    public sealed class Factory
    {
        public SetLocationLayerHelper Create(Template template, Node parent)
        {
            var helper = template.Instantiate<SetLocationLayerHelper>(parent, active: false);
            helper.Node.Fill();
            helper.Node.Scale = Vector2.One;
            return helper;
        }
    }
}
