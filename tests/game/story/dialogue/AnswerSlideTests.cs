/*
 * Measures how long a menu's answers overlap the row of buttons at the bottom of the reading
 * screen while they slide in. The test passes the line before the menu, takes the row's top edge,
 * and then counts on each Stepped event the frames in which an answer lies across it. The counts
 * are kept by answer text, so the answers of one menu need different texts.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>A menu's answers slide in from below the screen, and cross the reading screen's bottom row without stopping there.</summary>
public sealed class AnswerSlideTests
{
    /// <summary>
    /// Upper limit for one answer: 4 counted frames pass, a fifth fails.
    /// </summary>
    private const int MostFramesOverTheRow = 4;

    [Theory]
    [InlineData("SayMenu$He has brought a pen.$You$neutral$What would you do?$Show me the small print.$Ask me at midnight. -> 4 4 4")]
    [InlineData("SayMenu$Tea?$You$neutral$Yes$No$null -> 4 4 4")]
    [InlineData("SayMenuMiddle$Which?$Noor$neutral$Sail$Stay$Wait$Row$Swim -> 4 4 4 4 4")]
    public void No_answer_waits_or_lingers_over_the_bottom_row(string menu)
    {
        // The second answer asks for more steadiness than a new reader has, so that it is shown locked.
        using var game = TestGame.Read(Chapter(
            $"Say$Middle$Before.$null$neutral\n{menu}\nSay$Middle$After.$null$neutral",
            """
            "SayMenuCmdData": [{ "CmdId": "V3", "Options": [{}, { "ItemCountToEnable": { "Id": "harbour_steady", "Count": 3 } }] }],
            "SayMenuMiddleCmdData": [{ "CmdId": "V3", "Options": [{}, { "ItemCountToEnable": { "Id": "harbour_daring", "Count": 3 } }] }]
            """));
        game.Pass("Before.");
        // Y grows upwards, so the largest Max.Y is the top edge of the tallest active button in
        // the row.
        var row = BookHelper.BookTopPanel.Node.FindByName("bottom")!.FindAll<Button>()
            .Where(button => button.Node.ActiveInTree)
            .Max(button => button.Node.WorldRect.Max.Y);
        var framesOver = new Dictionary<string, int>();
        // Subscribed before the wait for the choice, or the slide itself would go by uncounted.
        game.Stepped += () =>
        {
            foreach (var answer in game.View.FindAll<UIOptionButton>().Where(answer => answer.OptionGO.ActiveInTree))
            {
                // An answer wholly below the screen has Max.Y at or under 0 and is not counted;
                // one whose lower edge has reached the row's top is past it.
                if (answer.OptionButton.Node.WorldRect is { Y: var bottom, Max.Y: > 0 } && bottom < row)
                {
                    framesOver[answer.OptionText.Text] = framesOver.GetValueOrDefault(answer.OptionText.Text) + 1;
                }
            }
        };

        game.Until(() => game.IsAtChoice);
        // An answer that came to rest over the row would gather counts through this whole second
        // and break the limit.
        game.Seconds(1);

        Assert.All(framesOver, answer => Assert.True(answer.Value <= MostFramesOverTheRow, $"{answer.Key}: {answer.Value} frames"));
    }
}
