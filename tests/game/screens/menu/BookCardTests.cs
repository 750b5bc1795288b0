/*
 * Checks a book's card in the menu by binding it to books in different states and reading its
 * texts, cover, bar and tags from the node tree. A card is reused through SetData, so several
 * tests give one card a new book while an animation or a download for the last one is still
 * running. Shelf and the main configuration are changed in place before the card is bound again,
 * because that is when it reads them.
 */
using Category = Amberlane.Game.Enums.BookCategoryType;

namespace Amberlane.Game.Tests;

public sealed class BookCardTests
{
    [Fact]
    public void A_card_shows_its_book_and_the_share_of_chapters_read()
    {
        using var game = TestGame.Start(book: new TestBook("Say$Middle$The end$null$neutral"));
        game.OpenBook();
        game.ReadToEnd();
        // The chapter moves on some time after the last line, and the description checked below
        // belongs to the second chapter.
        game.Until(() => game.Books.GetCurChapterId("harbour") == "ch_2");

        var card = game.Card("harbour");
        game.Seconds(2);

        // Nothing left after Except means that each expected text is on the card; further texts
        // are allowed.
        Assert.Empty(new[] { "The Last Ferry", "by Ingrid Sallow", "42k", "Romance", "Comedy" }.Except(card.Node.Texts()));
        Assert.Contains(Terms.Current.Translate("harbour/ch_2/description"), card.Node.Texts());
        // One chapter read out of three gives 0.333, compared to three decimals.
        Assert.Equal(1f / 3, card.Node.Find<Bar>()!.Value, 3);
        Assert.Equal(Color.Parse("#F2A541"), card.Node.FindByName("frame")!.Require<Panel>().Color);
    }

    [Fact]
    public void A_reused_card_keeps_nothing_of_the_last_book()
    {
        using var game = TestGame.Start();
        var card = game.Card("harbour");
        var (cover, bar) = (card.Node.FindByName("image")!.Require<Image>(), card.Node.Find<Bar>()!);
        var (fill, tag) = (bar.Fill!.Require<Panel>(), card.Node.FindByName("left_tag")!.FindByName("back")!.Require<Panel>());
        var amber = fill.Color;
        Assert.Equal(Color.Parse("#FF37DF"), tag.Color);

        // Given away in the middle of the bar's flash, to a placeholder: a released book of no state.
        game.Seconds(0.3);
        Shelf.Book("thief").Category = 0;
        card.SetData("thief");
        game.Seconds(2);
        // The placeholder cover replaces the old one, the bar is full, and the fill is back to the
        // colour it had before the interrupted flash.
        Assert.Equal(("book_empty", 1, amber), (cover.Sprite!.Name, bar.Value, fill.Color));

        // An announced book has likes too.
        card.SetData("letters");
        game.Seconds(2);
        Assert.Equal(("letters", Color.White, 0), (cover.Sprite.Name, cover.Color, bar.Value));
        Assert.Contains("9k", card.Node.Texts());

        // With no category of the right kind a second left one fills in; one without a colour gets the template's.
        Array.Find(ConfigManager.MainConfigData.Categories, each => each.Id == (int)Category.Updates)!.Type = "left";
        // Clears the drama bit and leaves the other categories of the book as they are.
        Shelf.Book("orchard").Category &= ~(int)Category.Drama;
        card.SetData("orchard");
        Assert.Equal(["Updates", "Romance"], card.Node.FindAll<BookTagWidget>().SelectMany(each => each.Node.Texts()));
        Assert.Equal(Color.Parse("#CDB8D6"), tag.Color);
    }

    [Theory]
    [InlineData("waltz")]
    [InlineData("verel")]
    public void A_missing_cover_is_downloaded_unless_the_card_has_moved_on(string finalBook)
    {
        using var game = TestGame.Start();
        var card = game.Card("verel");
        var atlas = AssetManager.MainUiSpriteAtlases["mini_book_covers"];
        // With the atlas gone the cover can't be found locally, which logs the expected error and
        // starts the download.
        game.Get<AssetManager>().RemoveMainUiAtlas(atlas.Tag);
        game.ExpectError("Can't find ui sprite with name: waltz");
        card.SetData("waltz");
        Assert.True(card.Node.Find<IconLoader>()!.IsLive);

        game.Get<AssetManager>().SetMainUiAtlas(atlas);
        if (finalBook != "waltz")
        {
            // Binds the second book while the first cover is still on its way. The late waltz
            // cover must not replace the verel one, which the restored atlas supplies.
            card.SetData(finalBook);
        }

        // The request is awaited in both cases, so the second case can't pass merely because no
        // download took place.
        game.Until(() => game.Network.Count("/cdn/waltz_mini_cover_") > 0);
        game.Seconds(1);
        Assert.Equal(finalBook, card.Node.FindByName("image")!.Require<Image>().Sprite?.Name);
        Assert.False(card.Node.Find<IconLoader>()!.IsLive);
    }

    [Fact]
    public void A_tap_opens_the_preview_and_its_closing_gives_the_corner_back_to_the_logo()
    {
        using var game = TestGame.Start();
        game.Tap("Night Train to Verel");
        game.Until(() => game.Get<UIManager>().IsOpened(Enums.UIBaseType.BookPreviewWindow));
        // Asks for the preview while it is already open, so that one closing must still undo it.
        MenuHelper.instance.ShowBookPreview(true);

        game.Get<UIManager>().Hide(Enums.UIBaseType.BookPreviewWindow);
        game.Seconds(2);

        var corner = MenuHelper.instance.Node.FindByName("corner")!.FindAll<FlagAnimator>();
        // Of the four animators in the corner the first, the logo's, is shown again and the others
        // are hidden.
        Assert.Equal([true, false, false, false], corner.Select(animator => animator.GetFlag("IsShow")));
    }
}
