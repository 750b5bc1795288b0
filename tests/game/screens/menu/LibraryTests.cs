/*
 * Checks the library's tabs through the books they list: their content, which tab opens first, and
 * how a day pass changes order and marks. The expected lists rest on the categories of the test
 * shelf, so changing a book there changes the results here. Configuration is edited before the
 * library is opened, while a day pass is set with it open and must show at once.
 */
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
        // Scrolls to the end first, so that the zero offset checked below proves that changing the
        // tab went back to the top.
        list.Offset = list.Range;

        foreach (var (tab, books) in new[]
        {
            ("sweet", "umbrella waltz"), ("drama", "orchard verel"), ("comedy", "harbour thief"),
            ("detective", "thief verel"), ("history", "waltz"),
        })
        {
            game.Tap(library.Node.FindByName("ui/category/" + tab)!);
            game.Frames();
            // The list recycles its cards, and those not in use may still hold an old book, so
            // they are left out.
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
        // Keyed by the ids as they are now, so Drama still finds its entry after that entry's id
        // is changed.
        var categories = ConfigManager.MainConfigData.Categories.ToDictionary(category => (Category)category.Id);
        categories[Category.Romance].Visible = false;
        categories[Category.Sweet].Order = 4;
        // The tab now asks for both bits. Drama alone holds orchard and verel, but verel lacks
        // Romance, so orchard is left.
        categories[Category.Drama].Id |= (int)Category.Romance;

        game.Tap("Library");

        var library = game.Find<UILibrary>();
        Assert.Equal(["orchard"], library.BookIds);
        Assert.False(library.Node.FindByName("ui/category/romance")!.Active);
    }

    [Fact]
    public void A_day_pass_puts_its_book_first_and_marks_its_cards_until_it_runs_out()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        game.Tap("Library");
        var library = game.Find<UILibrary>();
        var before = library.BookIds.ToList();
        // A card outside the library, made before the pass is given, must receive the mark as
        // well.
        var loose = game.Card("umbrella");

        game.Get<DayPassManager>().SetDayPasses([new() { id = "gift", type = "free", book = "umbrella", tillEnd = 5 }]);

        Assert.Equal(("umbrella", "umbrella"), (library.BookIds[0], game.Row("recommended")[0]));
        Assert.Equal(["umbrella"], Marked(library.Node));
        Assert.Equal(["umbrella"], Marked(loose.Node));

        // The pass lasts five seconds; after six the earlier order must be back and no card in the
        // whole game marked.
        game.Seconds(6);
        Assert.Equal(before, library.BookIds);
        Assert.Empty(Marked(game.Root));

        // A card without a day_pass node counts as unmarked, and so does one whose mark sits under
        // a hidden parent.
        static IEnumerable<string> Marked(Node within) => within.FindAll<UIBookMini>()
            .Where(card => card.Node.FindByName("day_pass")?.ActiveInTree == true)
            .Select(card => card.BookId);
    }
}
