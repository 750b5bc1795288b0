/*
 * Plays one paid menu answer twice, with a chapter reset and a restart between, to check that the
 * price is taken the first time and the answer is free after that.
 */
namespace Amberlane.Game.Tests;

public sealed class PaidAnswerTests
{
    [Fact]
    public void A_paid_answer_is_charged_once_and_is_free_on_replay()
    {
        var book = new TestBook("""
            SetLocation$Set$quay$ToMiddle
            SayMenu$Where to?$You$neutral$Up the lighthouse$Home$ -> 3 4
            Say$Middle$What a view.$null$neutral -> end
            Say$Middle$Early to bed.$null$neutral -> 3
            """)
        {
            Cmds = """ "SayMenuCmdData": [{ "CmdId": "V2", "Options": [{ "Cost": { "Id": "crystal", "Count": 12 } }, {}] }] """,
        };
        using var game = TestGame.Read(book, crystals: 20);
        game.WaitForText("12");
        game.TapAndPay("Up the lighthouse");
        game.WaitForText("What a view.");
        // 20 crystals less the 12 for the lighthouse.
        Assert.Equal(8, game.Server.Crystals);

        // The reset sends the story back before the menu; the restart then makes the purchase come
        // from what was stored, not from the running game.
        game.ResetChapter();
        game.Restart();
        game.OpenBook();

        game.WaitForText("Up the lighthouse");

        // The answer shows no price now: the 12 is left only in the moneybox, which the raised menu has sent out of sight.
        Assert.Equal(12, game.Get<MoneyboxManager>().Data.current);
        Assert.Null(game.PriceOf("Up the lighthouse"));
        game.TapAndPay("Up the lighthouse");
        game.WaitForText("What a view.");
        // Still 8: a second charge of 12 could not even be covered.
        Assert.Equal(8, game.Server.Crystals);
    }
}
