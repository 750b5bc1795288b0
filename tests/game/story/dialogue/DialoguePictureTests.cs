/*
 * Shows the dialogue views one after another in a single chapter, takes a picture of each, and
 * checks that their texts stay clear of the reading screen's controls. Views supplies the script
 * lines and Cmds their options, and the two are tied by position: the chapter's opening
 * SetLocation is V1, so row 0 is V2. The loop waits for a view, checks it and forces the reading
 * on, and the last view is kept open to picture a selected object.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>Every dialogue view with texts of the sample book: in both languages, and in the night train's pack.</summary>
public sealed class DialoguePictureTests
{
    /// <summary>
    /// The order matters: row 3 is V5, row 5 is V7, row 7 is V9 and row 8 is V10, the ids that Cmds
    /// uses. A row inserted or moved needs those ids changed with it.
    /// </summary>
    private static readonly (string Picture, string Line)[] Views =
    [
        ("SayLeftCmd", "Say$Left$harbour/ch_1/V12$You$neutral"),
        ("SayRightCmd", "Say$Right$harbour/ch_1/V13$Elias$smile"),
        ("SayMiddleCmd", "Say$Middle$harbour/ch_1/V3$null$neutral"),
        ("SayMenuCmd", "SayMenu$harbour/ch_1/V91$You$flirty$harbour/ch_1/V91_a$harbour/ch_1/V91_b$harbour/ch_1/V91_c"),
        ("SayMenuCmd_timed", "SayMenu$harbour/ch_1/V77$You$wonder$harbour/ch_1/V77_a$harbour/ch_1/V77_b$null$8"),
        ("SayMenuMiddleCmd", "SayMenuMiddle$harbour/ch_2/V22$Noor$neutral"
            + string.Concat("abcde".Select(n => $"$harbour/ch_2/V22_{n}"))),
        ("PlayerInputCmd", "PlayerInput$Name$You$harbour/ch_1/V7"),
        ("ItemMenuCmd", "ItemMenu$harbour/ch_1/V109$item$lantern$wonder$harbour/ch_1/V109_a$harbour/ch_1/V109_b"),
        ("MultipleItemMenuCmd", "MultipleItemMenu$harbour/ch_1/V47"),
    ];

    /// <summary>
    /// Gives the menus prices, reputations and a locked answer, so that the labels these add are
    /// measured along with the plain texts. An empty {} keeps an option's place without configuring
    /// it.
    /// </summary>
    private static readonly string Cmds = $$"""
        "SayMenuCmdData": [{ "CmdId": "V5", "Options": [
          { "ShowReputation": true, {{Reward("harbour_steady_up")}} }, {}, { {{Crystals8}} }] }],
        "SayMenuMiddleCmdData": [{ "CmdId": "V7", "Options": [{}, {}, {},
          { "ItemCountToEnable": { "Id": "harbour_daring", "Count": 3 } },
          { {{Crystals8}}, "ShowReputation": true, {{Reward("harbour_noor_up")}} }] }],
        "ItemMenuCmdData": [{ "CmdId": "V9", "Options": [{ {{Crystals8}} }] }],
        "MultipleItemMenuCmdData": [{ "CmdId": "V10", "ItemOptions": [
          { "ItemType": "item", "ItemId": "letters", "EmotionId": "sad", "OptionA": { "DescriptionKey": "harbour/ch_1/V109_a" },
            "OptionB": { "DescriptionKey": "harbour/ch_1/V109_b" } },
          { "ItemType": "character", "ItemId": "Noor", "EmotionId": "flirty" },
          { "ItemType": "item", "ItemId": "ticket", "EmotionId": "neutral" }] }]
        """;

    // The reading screen's own buttons in sight: the side buttons, the reputations, the top bar and the bottom row.
    private static IEnumerable<Rect> FrameControls() => BookHelper.BookTopPanel.Node.FindAll<Button>()
        .Where(button => button.Node.ActiveInTree && button.Node.WorldRect is { Width: > 0 } rect && rect.Max.Y <= 2048 && rect.X >= 0)
        .Select(button => button.Node.WorldRect);

    /// <summary>
    /// The suffix keeps the pictures of the three runs apart, as in SayMenuCmd, SayMenuCmd_ru and
    /// SayMenuCmd_verel.
    /// </summary>
    [Theory]
    [InlineData("", Languages.English, "cmd_pack_default_v7")]
    [InlineData("_ru", "Russian", "cmd_pack_default_v7")]
    [InlineData("_verel", Languages.English, "cmd_pack_verel")]
    public void Every_view_keeps_its_texts_between_the_top_and_bottom_controls(string suffix, string language, string pack)
    {
        var chapter = Chapter(string.Join('\n', Views.Select(view => view.Line)), Cmds);
        using var game = TestGame.Read(
            chapter with { Listing = $$""" "Attributes": { "ui_variant": "{{pack}}" } """ }, language: language);
        foreach (var (index, (picture, _)) in Views.Index())
        {
            // Row 0 waits for V2 and row 8 for V10.
            game.Until(() => game.Vertex == $"V{index + 2}");
            // Leaves the view time to finish its entrance, since the picture and the rectangles
            // below are taken once.
            game.Seconds(4);
            game.Picture(picture + suffix);

            var texts = game.View.FindAll<Label>().Where(label => label.Node.ActiveInTree && label.Text != "").ToList();
            // Assert.All passes on an empty list, so a view without visible labels has to be
            // caught here.
            Assert.NotEmpty(texts);
            // The band leaves 192 units free at both ends of a height of 2048, as 2048 - 192 =
            // 1856. A label from 1800 to 1860 fails.
            Assert.All(texts, label => Assert.True(label.Node.WorldRect is { Y: >= 192, Max.Y: <= 1856 }, label.Text));
            Assert.All(texts, label => Assert.DoesNotContain(FrameControls(), control => control.Overlaps(label.Node.WorldRect)));

            // A reader taps on at the line's place: nothing of a choice that a tap presses stands there.
            Assert.Empty(ReadingTapTests.PressableAtTheLine(game.View));
            // The last view must stay open, because the steps after the loop tap one of its
            // objects.
            if (index < Views.Length - 1)
            {
                // Forced, so that menus and the name entry are passed without an answer.
                game.Player.NextCmd(0, force: true);
            }
        }

        game.Tap(game.View.FindByName("chip1")!);
        game.Seconds(1);
        game.Picture("MultipleItemMenuCmd_selected" + suffix);
    }
}
