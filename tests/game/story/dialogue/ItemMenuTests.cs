/*
 * Covers the menu about a single object or character and the menu of several objects on a desk.
 * The single menus are written out in their tests, while the desk tests share Objects for the
 * chapter and Pick for choosing an object and its answer. In both, a line reached by an answer can
 * jump back to the menu at V2, which lets a test see what a second visit looks like. Prices, locks
 * and the way out are judged by the line reached, the buttons' state and the server's counts.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

public sealed class ItemMenuTests
{
    /// <summary>
    /// Once locks an answer after its use; Required does so too and also marks it as one that must
    /// be chosen before the desk can be left.
    /// </summary>
    private const string Once = """ "Attributes": { "useOnceAndLock": true } """;
    private const string Required = """ "Attributes": { "useOnceAndLock": true, "requiredToSelect": true } """;

    [Fact]
    public void An_item_menu_charges_once_and_an_answer_without_an_option_is_free()
    {
        // Buy leads to V3, which returns to V2, and Leave leads to V4. Options holds one entry,
        // for Buy, so Leave is the answer without an option.
        using var game = TestGame.Read(
            Chapter(
                """
                ItemMenu$A lantern$item$lantern$neutral$Buy$Leave -> 3 4
                Say$Middle$Bought$null$neutral -> 2
                Say$Middle$Left$null$neutral
                """,
                $$""" "ItemMenuCmdData": [{ "CmdId": "V2", "Options": [{ {{Crystals8}}, {{Reward("lantern")}} }] }] """),
            crystals: 10);
        game.Settle("A lantern");
        Assert.Equal("8", game.PriceOf("Buy"));

        game.TapAndPay("Buy");
        game.Pass("Bought");
        game.Settle("A lantern");
        // On the second visit the price is gone, as the answer has been paid.
        Assert.Null(game.PriceOf("Buy"));
        game.Tap("Leave");

        game.WaitForText("Left");
        // 10 - 8 = 2, so neither Leave nor the return to the menu has cost anything.
        Assert.Equal(2, game.Server.Crystals);
        Assert.Equal(1, game.Get<InventoryManager>().Count("lantern"));
    }

    [Fact]
    public void A_tap_leaves_an_item_menu_that_has_no_answers()
    {
        // Both answer fields are null, so there is nothing to choose and a plain tap has to read
        // on.
        using var game = TestGame.Read(Chapter("ItemMenu$Look$character$Elias$paid$null$null\nSay$Middle$After$null$neutral"));

        game.Pass("Look");

        game.WaitForText("After");
    }

    /// <summary>
    /// Paid is shown as a smile for a character and neutral as a smile for an item, whereas a
    /// character's neutral and an item's sad keep their own backgrounds.
    /// </summary>
    [Theory]
    [InlineData("character$Elias$paid", "chip_smile")]
    [InlineData("item$lantern$neutral", "chip_smile")]
    [InlineData("character$Elias$neutral", "chip_neutral")]
    [InlineData("item$lantern$sad", "chip_sad")]
    public void A_paid_character_and_a_neutral_item_smile(string chip, string background)
    {
        using var game = TestGame.Read(Chapter($"ItemMenu$Look${chip}$Go$null\nSay$Middle$After$null$neutral"));
        game.Settle("Look");

        var view = game.View.FindByName("chip")!;
        Assert.Equal(background, view.FindByName("back")!.Require<Image>().Sprite?.Name);
        if (chip.StartsWith("character"))
        {
            // Cutting "chip" off "chip_smile" leaves "_smile", the ending that the face's sprite
            // must share with the background.
            Assert.EndsWith(background["chip".Length..], view.FindByName("faceFirst")!.Require<Image>().Sprite!.Name);
        }
    }

    [Fact]
    public void A_menu_without_configuration_faces_its_character_right_whatever_the_menu_before_did()
    {
        // The configuration names V2 alone, so the second menu at V3 has none and would show a
        // turn left over from the first.
        using var game = TestGame.Read(Chapter(
            """
            ItemMenu$First$character$Elias$smile$Go$null
            ItemMenu$Second$character$Elias$smile$Go$null
            """,
            """ "ItemMenuCmdData": [{ "CmdId": "V2", "CharacterTurn": "Left" }] """));
        game.Settle("First");
        Assert.True(FacesLeft(game));
        game.Tap("Go");

        game.Settle("Second");
        Assert.False(FacesLeft(game));

        // A negative horizontal scale mirrors the body, which is how a turn to the left shows.
        static bool FacesLeft(TestGame game) => game.View.Find<CharacterView>()!.Node.FindByName("body")!.Scale.X < 0;
    }

    /// <summary>
    /// With a required first object one pick is enough, although the second is still unlocked. With
    /// two merely lockable objects both have to be picked, here the second one first.
    /// </summary>
    [Theory]
    [InlineData(Required, new[] { 0 })]
    [InlineData(Once, new[] { 1, 0 })]
    public void The_objects_are_left_once_the_required_ones_or_all_are_locked(string firstObject, int[] picks)
    {
        using var game = TestGame.Read(Objects(
            $$""" "OptionA": { "DescriptionKey": "Take", {{firstObject}} } """,
            $$""" "OptionA": { "DescriptionKey": "Take", {{Once}} } """));

        foreach (var pick in picks)
        {
            Pick(game, pick, "Take");
            // Each object owns two targets, so Take, its first answer, leads to Edge 0 for object
            // 0 and Edge 2 for object 1.
            game.Pass($"Edge {2 * pick}");
        }

        game.WaitForText("Exit");
        // One validation per pick: 1 in the required case and 2 in the other.
        Assert.Equal(picks.Length, game.Network.Count(Validation));
    }

    [Fact]
    public void A_lock_stays_after_the_other_answer_is_refused()
    {
        // Object 1 carries both answers under test: Take, which locks after use, and Buy, which
        // the server will refuse.
        using var game = TestGame.Read(Objects(
            $$""" "OptionA": { "DescriptionKey": "Take" } """,
            $$""" "OptionA": { "DescriptionKey": "Take", {{Once}} }, "OptionB": { "DescriptionKey": "Buy", {{Crystals8}} } """));
        Pick(game, 1, "Take");
        game.Pass("Edge 2");
        game.RefuseValidations();

        Pick(game, 1, "Buy");
        // Waits for Buy to accept taps again after the refusal. Take is checked after that, since
        // restoring the buttons must not unlock it.
        game.Until(() => game.Answer("Buy").OptionButton.Answers);
        Assert.False(game.Answer("Take").OptionButton.Answers);

        // The refusal holds until it is lifted; then Buy goes through to Edge 3, object 1's second
        // answer.
        game.Network.Restore();
        game.TapAndPay("Buy");
        game.WaitForText("Edge 3");
    }

    [Fact]
    public void Objects_without_a_configuration_are_reported_and_left_by_the_exit()
    {
        // Started without opening the book, so that the expected error is announced before the
        // menu can report it.
        using var game = TestGame.Start(book: Objects("", "") with { Cmds = "" });
        game.ExpectError("No data for Cmd_MultipleItemMenu");
        game.OpenBook();

        game.WaitForText("Exit");

        Assert.NotEqual(0, game.Logged("No data for Cmd_MultipleItemMenu"));
    }

    /// <summary>
    /// Counts objects from 0 while the view names its chips from chip1. It settles on the desk
    /// first, because the reading may still be returning from an Edge line.
    /// </summary>
    private static void Pick(TestGame game, int chip, string answer)
    {
        game.Settle("The desk");
        game.Tap(game.View.FindByName($"chip{chip + 1}")!);
        game.TapAndPay(answer);
    }

    // The answers' texts are fields of the last line only so that they become terms.
    private static TestBook Objects(string first, string second) => Chapter(
        """
        MultipleItemMenu$The desk -> 3 4 5 6 7
        Say$Middle$Edge 0$null$neutral -> 2
        Say$Middle$Edge 1$null$neutral -> 2
        Say$Middle$Edge 2$null$neutral -> 2
        Say$Middle$Edge 3$null$neutral -> 2
        Say$Middle$Exit$null$neutral$Take$Buy
        """,
        $$"""
        "MultipleItemMenuCmdData": [{ "CmdId": "V2", "ItemOptions": [
          { "ItemType": "item", "ItemId": "lantern", "EmotionId": "neutral", {{first}} },
          { "ItemType": "character", "ItemId": "Noor", "EmotionId": "smile", {{second}} }] }]
        """);
}
