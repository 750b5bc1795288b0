/*
 * Shows one category's name and passes a tap on it to the UILibrary above it in the node tree.
 * SetData has to come before Id or a tap is used, because CategoryData is null until then.
 */
namespace Amberlane.Game;

/// <summary>A tab of the library. Its node is named after its category's term.</summary>
public sealed class CategoryItem : Component
{
    [Bound] private Label _categoryName = null!;
    [Bound] private Label _categoryNameInactive = null!;
    [Bound] private Button _categoryBtn = null!;
    [Bound] private Node _itemOn = null!;

    public CategoryData CategoryData { get; private set; } = null!;

    public int Id => CategoryData.Id;

    public void SetData(CategoryData data)
    {
        CategoryData = data;
        _categoryName.Term = _categoryNameInactive.Term = data.NameKey;
    }

    /// <summary>
    /// The inactive label is left alone; the highlight and the active label are switched together.
    /// </summary>
    public void On(bool on = true) => _itemOn.Active = _categoryName.Node.Active = on;

    public void Off() => On(false);

    public void _on_show_category_books() => Node.FindAbove<UILibrary>()!.ShowCategoryBooks(CategoryData);

    protected override void OnCreated() => _categoryBtn.Clicked += _on_show_category_books;
}
