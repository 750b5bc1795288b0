using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>The moneybox's statistics count the crystals that the server charged for choices, and nothing else.</summary>
public sealed class MoneyboxCountTests
{
    private const string Paid = "Up the lighthouse";

    // The first payment's crystal flies to the moneybox where the side buttons stay in sight; the middle menu, standing
    // above the line's place, reaches them, and they make way.
    [Theory]
    [InlineData("SayMenu", "You$neutral", "null", "3 4 4", 1)]
    [InlineData("SayMenuMiddle", "null$neutral", "null$null$null", "3 4 4 4 4 4", 0)]
    public void A_paid_answer_counts_once_and_replayed_after_a_reset_counts_and_flies_nothing(
        string kind, string speaker, string rest, string edges, int flies)
    {
        // Its reward is to be gained again after the reset, so the server is asked again, and charges nothing.
        var book = Chapter(
            $"""
            {kind}$Where to?${speaker}${Paid}$Home${rest} -> {edges}
            Say$Middle$What a view.$null$neutral -> end
            Say$Middle$Early to bed.$null$neutral -> 3
            """,
            $$"""
            "{{kind}}CmdData": [{ "CmdId": "V2", "Options": [
              { "Cost": { "Id": "crystal", "Count": 12 }, {{Reward("harbour_daring_up")}} }, {}] }]
            """);
        using var game = TestGame.Read(book, crystals: 20);
        using (var flights = new Flights(game))
        {
            game.Settle("Where to?");
            game.TapAndPay(Paid);
            game.WaitForText("What a view.");
            game.Until(() => game.Get<MoneyboxManager>().Data.current == 12);
            Assert.Equal((8, 1, 12), (game.Server.Crystals, Counted(game).Choice, Counted(game).SumCryChoice));
            Assert.Equal(flies, flights.ToMoneybox);
        }

        game.ResetChapter();
        game.Restart();
        game.OpenBook();
        var (counted, validations) = ((Counted(game).Choice, Counted(game).SumCryChoice), game.Network.Count(Validation));
        using (var flights = new Flights(game))
        {
            game.Settle("Where to?");
            game.Tap(Paid);
            game.WaitForText("What a view.");
            game.Seconds(2);

            Assert.Equal(validations + 1, game.Network.Count(Validation));
            Assert.Equal((8, 12), (game.Server.Crystals, game.Get<MoneyboxManager>().Data.current));
            Assert.Equal(counted, (Counted(game).Choice, Counted(game).SumCryChoice));
            Assert.Equal(0, flights.Count);
        }
    }

    [Theory]
    [InlineData("harbour_daring", 1, 5)]
    [InlineData("key", 2, 3)]
    public void A_cost_that_is_no_crystals_counts_and_flies_nothing(string id, int count, int keysAfter)
    {
        // The first question makes the player daring enough for the second.
        var book = Chapter(
            """
            SayMenu$Ready?$You$neutral$Be bold$Be careful$ -> 3 3
            SayMenu$Now?$You$neutral$Leap$Wait$ -> 4 4
            Say$Middle$Done.$null$neutral -> end
            """,
            $$"""
            "SayMenuCmdData": [
              { "CmdId": "V2", "Options": [{ {{Reward("harbour_daring_up")}} }] },
              { "CmdId": "V3", "Options": [{ "Cost": { "Id": "{{id}}", "Count": {{count}} } }] }]
            """);
        using var game = TestGame.Read(book, crystals: 20, keys: 5);
        using var flights = new Flights(game);
        game.Choose("Be bold");
        game.Choose("Leap");
        game.WaitForText("Done.");
        game.Seconds(2);

        Assert.Equal((20, keysAfter), (game.Server.Crystals, game.Server.Keys));
        Assert.Equal((0, 0), (Counted(game).Choice, Counted(game).SumCryChoice));
        Assert.Equal(0, flights.Count);
    }

    private static MoneyboxState Counted(TestGame game) => game.Get<MoneyboxManager>().state;
}
