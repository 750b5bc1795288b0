/*
 * Checks the middle menu's reputation answer and its handling of more options than it has answers.
 * Both tests read Questions, whose answer lines return to the menu, and differ in the
 * configuration they give V2. Requests to the server are told apart by counting calls per address.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

public sealed class MiddleMenuTests
{
    /// <summary>
    /// The targets follow the answers: Sail to V3, Stay to V4, the three null answers to V2, and a
    /// sixth target to V5.
    /// </summary>
    private const string Questions = """
        SayMenuMiddle$Which?$Noor$neutral$Sail$Stay$null$null$null -> 3 4 2 2 2 5
        Say$Middle$Took A$null$neutral -> 2
        Say$Middle$Took B$null$neutral -> 2
        Say$Middle$Too late$null$neutral
        """;

    [Fact]
    public void A_reputation_still_to_gain_is_asked_of_the_server_and_once_gained_the_answer_joins_the_batch()
    {
        using var game = TestGame.Read(Chapter(
            Questions,
            $$""" "SayMenuMiddleCmdData": [{ "CmdId": "V2", "Options": [{ "ShowReputation": true, {{Reward("harbour_noor_up")}} }] }] """));
        game.Settle("Which?");
        Assert.True(game.Answer("Sail").OptionReputationGO.Active);
        game.Tap("Sail");
        game.Pass("Took A");
        // The first Sail still has a reputation to give, so it is validated at once and nothing
        // has gone out with the batch.
        Assert.Equal((1, 0), (game.Network.Count(Validation), game.Network.Count("/dailyquest/trigger")));

        game.Settle("Which?");
        Assert.False(game.Answer("Sail").OptionReputationGO.Active);
        game.Tap("Sail");
        game.WaitForText("Took A");

        Assert.Equal(1, game.Network.Count(Validation));
        // The second Sail adds no validation and shows up in the batch's request instead, which
        // may leave later than the line appears.
        game.Until(() => game.Network.Count("/dailyquest/trigger") == 1);
        Assert.Equal((0, 0), (game.Get<MoneyboxManager>().state.Choice, game.Get<MoneyboxManager>().state.SumCryChoice));
    }

    [Fact]
    public void Six_options_are_reported_and_pop_no_marker()
    {
        using var game = TestGame.Start(book: Chapter(
            Questions,
            """ "SayMenuMiddleCmdData": [{ "CmdId": "V2", "Options": [{}, {}, {}, {}, {}, {}], "Qte": { "Id": "harbour_elias" } }] """));
        game.ExpectError("Not enough options view for cost data: V2");
        game.OpenBook();
        game.Settle("Which?");
        var popped = false;
        // Looks at 120 single frames and keeps any sighting, so a marker that popped up briefly
        // would still count.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames();
            popped |= game.Sees("Elias");
        }

        Assert.False(popped);
        game.Tap("Stay");
        game.WaitForText("Took B");
    }
}
