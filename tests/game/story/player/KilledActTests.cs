using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>
/// What the player does inside the story (a typed name, a free answer and what it gives) outlives a kill a few lines
/// later: it goes to the server as the story moves on from it, and the reader comes back past it, not asked again.
/// </summary>
public sealed class KilledActTests
{
    private const string Daring = "harbour_daring";

    // The act at V3, then enough lines for a reader to read four of them and stop.
    private static readonly string Lines = string.Join('\n', Enumerable.Range(1, 8).Select(n => $"Say$Middle$line{n}$null$neutral"));

    [Theory]
    [InlineData("name")]
    [InlineData("answer")]
    public void A_kill_a_few_lines_after_an_act_of_the_player_keeps_it(string act)
    {
        using var game = TestGame.Read(act == "name"
            ? Chapter($"Say$Middle$before$null$neutral\nPlayerInput$Name$You$Who are you?\n{Lines}")
            : Chapter(
                $"Say$Middle$before$null$neutral\nSayMenu$Which way?$You$neutral$Sail$Stay$Wait -> 4 4 4\n{Lines}",
                $$""" "SayMenuCmdData": [{ "CmdId": "V3", "Options": [{}, { {{Reward(Daring, 2)}} }, {}] }] """));
        if (act == "name")
        {
            game.ReadUntil(() => game.Vertex == "V3");
            game.Settle("Who are you?");
            game.Type("Rosa");
            game.Press(Key.Enter);
        }
        else
        {
            game.Choose("Stay");
        }

        // Four lines on, and a few seconds, well within the state's periodic upload.
        game.ReadTo("V7");
        game.Seconds(5);
        game.Restart(crash: true);

        game.OpenBook();
        game.ReadUntil(() => game.Line == "line8" || game.Vertex == "V3");
        if (act == "name")
        {
            Assert.Equal("Rosa", game.Books.CurBookState!.Characters["You"].Name);
        }
        else
        {
            Assert.Equal(2, game.Get<InventoryManager>().Count(Daring));
            Assert.True(game.Books.ContainsSelectedOption("SayMenu", "V3", 1));
        }

        // Back past the act, which is not asked again.
        Assert.Equal("line8", game.Line);
    }
}
