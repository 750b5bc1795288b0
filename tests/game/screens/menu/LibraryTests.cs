using Category = Amberlane.Game.Enums.BookCategoryType;

namespace Amberlane.Game.Tests;

public sealed class LibraryTests
{
    [Fact]
    public void Every_tab_lists_its_own_books_from_the_top()
    {
        using var game = TestGame.Start();
        var library = game.Find<UILibrary>();
        game.Tap("Library");
        Assert.Equal(["harbour", "orchard", "umbrella"], library.BookIds.Order());
        var list = library.Node.Find<RecyclingList>()!;
        list.Offset = list.Range;

        foreach (var (tab, books) in new[]
        {
            ("sweet", "umbrella waltz"), ("drama", "orchard verel"), ("comedy", "harbour thief"),
            ("detective", "thief verel"), ("history", "waltz"),
        })
        {
            game.Tap(library.Node.FindByName("ui/category/" + tab)!);
            game.Frames();
            var shown = library.Node.FindAll<UIBookMini>().Where(card => card.IsLive).Select(card => card.BookId);
            Assert.Equal(books.Split(' '), shown.Order());
            Assert.Equal(Vector2.Zero, list.Offset);
            Assert.Contains(Terms.Current.Translate("ui/category/" + tab), library.Node.FindByName("header")!.Texts());
        }
    }

    [Fact]
    public void The_first_tab_is_the_visible_one_of_least_order_and_needs_every_bit_of_its_category()
    {
        using var game = TestGame.Start();
        var categories = ConfigManager.MainConfigData.Categories.ToDictionary(category => (Category)category.Id);
        categories[Category.Romance].Visible = false;
        categories[Category.Sweet].Order = 4;
        categories[Category.Drama].Id |= (int)Category.Romance;

        game.Tap("Library");

        var library = game.Find<UILibrary>();
        Assert.Equal(["orchard"], library.BookIds);
        Assert.False(library.Node.FindByName("ui/category/romance")!.Active);
    }
}
