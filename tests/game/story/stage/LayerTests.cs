/*
 * Checks the items that the story switches on and off in a location, and the photos it takes of
 * characters. Each chapter is a list of commands, and the number given to WaitAtLook or GoOnToLook
 * is the position in that list of the look at which reading stops. The records are kept per
 * chapter and location, so the tests leave a location and return, restart the game, or plant
 * records in other chapters to see which ones are used.
 */
namespace Amberlane.Game.Tests;

public sealed class LayerTests
{
    [Fact]
    public void Items_are_switched_and_are_as_they_were_on_return_and_after_a_restart()
    {
        using var game = TestGame.Read(new TestBook("""
            SetLocation$Set$chart_shop$ToLeft
            LayerLocation$chart_shop$sign$Show
            LayerLocation$chart_shop$lamp_glow$Show
            LayerLocation$chart_shop$no_such_item$Show
            LayerLocation$square$lanterns$Show
            SetLocation$Look
            LayerLocation$chart_shop$lamp_glow$Hide
            SetLocation$Set$square$ToMiddle
            SetLocation$Look
            SetLocation$Set$chart_shop$ToMiddle
            SetLocation$Look
            SetLocation$Look
            """));
        game.WaitAtLook(6);
        game.Picture("LayerLocationCmd");
        // An item the location does not have is passed over, and the lanterns belong to the
        // square, so neither appears here. The lanterns are nevertheless remembered and show at
        // look 9.
        Assert.Equal(["lamp_glow", "sign"], Shown(game));
        Assert.True(game.Sees(LocalizationUtils.GetTranslation("harbour/sign")!));

        game.GoOnToLook(9);
        game.Picture("LayerLocationCmd_square");
        Assert.Equal(["lanterns"], Shown(game));

        game.GoOnToLook(11);
        // The glow was hidden by the seventh command, before the shop was left, so only the sign
        // comes back.
        Assert.Equal(["sign"], Shown(game));

        game.Restart();
        game.OpenBook();
        game.WaitAtLook(11);
        Assert.Equal(["sign"], Shown(game));
    }

    [Fact]
    public void A_chapter_without_records_starts_from_a_copy_of_the_last_stored_ones()
    {
        using var game = TestGame.Read(new TestBook("""
            SetLocation$Set$quay$ToMiddle
            SetLocation$Look
            LayerLocation$chart_shop$sign$Hide
            ShotCharacter$Noor$smile$quay$ToLeft$second
            SetLocation$Look
            """));
        game.WaitAtLook(2);
        var chapters = game.Books.CurBookState!.Chapters;
        chapters["ch_2"].LayerLocationStates["square"] = ["lanterns"];
        chapters["ch_3"].LayerLocationStates["chart_shop"] = ["sign", "lamp_glow"];
        chapters["ch_2"].SnapshotCharacterItems["first"] = new() { CharacterId = "You", CharacterState = new() };

        game.GoOnToLook(5);

        // Layer records come from ch_3, the last chapter that has them, so the square of ch_2 is
        // absent; hiding the sign leaves the glow. ch_3 keeps both its items, which shows that
        // ch_1 works on a copy.
        Assert.Equal(["lamp_glow"], Assert.Single(chapters["ch_1"].LayerLocationStates).Value);
        Assert.Equal(2, chapters["ch_3"].LayerLocationStates["chart_shop"].Count);
        // Photos are looked up on their own: the last chapter that holds one is ch_2, even though
        // the layers came from ch_3.
        Assert.Equal(["first", "second"], chapters["ch_1"].SnapshotCharacterItems.Keys);
        Assert.Single(chapters["ch_2"].SnapshotCharacterItems);
    }

    [Fact]
    public void A_photo_keeps_the_look_it_was_taken_in_across_a_restart_until_it_is_taken_again()
    {
        using var game = TestGame.Read(new TestBook("""
            SetLocation$Set$chart_shop$ToMiddle
            ShotCharacter$You$smile$square$ToMiddle$photo
            LayerLocation$chart_shop$photo$Show
            SetLocation$Look
            SetItem$cloth$you_gown$You
            SetLocation$Set$chart_shop$ToMiddle
            SetLocation$Look
            ShotCharacter$You$smile$square$ToMiddle$photo
            LayerLocation$chart_shop$photo$Show
            SetLocation$Look
            """));
        game.WaitAtLook(4);
        game.Picture("ShotCharacterCmd");
        Assert.NotNull(Print().Sprite);
        var inHerCoat = Stage.Looks(Print().Node);
        game.Restart();
        game.OpenBook();
        game.WaitAtLook(4);
        Assert.Equal(inHerCoat, Stage.Looks(Print().Node));

        game.GoOnToLook(7);
        // The gown has been put on by now, but the print still shows the coat, because a photo
        // keeps its own copy of the look.
        Assert.Equal(inHerCoat, Stage.Looks(Print().Node));
        var replaced = Print().Sprite!;

        game.GoOnToLook(10);
        Assert.NotEqual(inHerCoat, Stage.Looks(Print().Node));
        // Taking the photo again under the same name releases the picture it replaces.
        Assert.Null(replaced.Picture);

        // The print is looked up at each call, since the location may have been set up anew since
        // the last one.
        Image Print() => game.Layers.Node.FindByName("print")!.Require<Image>();
    }

    /// <summary>
    /// Names are sorted, so expected lists must be in alphabetical order whatever order the items
    /// were switched on in.
    /// </summary>
    private static string[] Shown(TestGame game) =>
        [.. game.Layers.ItemDictionary.Where(item => item.Value.Node.ActiveInTree).Select(item => item.Key).Order()];
}
