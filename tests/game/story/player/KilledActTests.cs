using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

/// <summary>
/// What the player does inside the story (a typed name, a free answer and what it gives, a free look) outlives a kill a few lines
/// later: it goes to the server as the story moves on from it, and the reader comes back past it, not asked again.
/// </summary>
public sealed class KilledActTests
{
    private const string Daring = "harbour_daring";

    // The act at V3, then enough lines for a reader to read four of them and stop.
    private static readonly string Lines = string.Join('\n', Enumerable.Range(1, 8).Select(n => $"Say$Middle$line{n}$null$neutral"));

    private static readonly Dictionary<string, TestBook> Books = new()
    {
        ["name"] = Chapter($"Say$Middle$before$null$neutral\nPlayerInput$Name$You$Who are you?\n{Lines}"),
        ["answer"] = Chapter(
            $"Say$Middle$before$null$neutral\nSayMenu$Which way?$You$neutral$Sail$Stay$Wait -> 4 4 4\n{Lines}",
            $$""" "SayMenuCmdData": [{ "CmdId": "V3", "Options": [{}, { {{Reward(Daring, 2)}} }, {}] }] """),
        ["look"] = Chapter(
            $"Say$Middle$before$null$neutral\nSelectItem$Hair\n{Lines}",
            $""" "SelectItemCmdData": [{LookChoice("V3", Free("you_hair_waves", "you_hair_bob"))}] """),
    };

    [Theory]
    [InlineData("name")]
    [InlineData("answer")]
    [InlineData("look")]
    public void A_kill_a_few_lines_after_an_act_of_the_player_keeps_it(string act)
    {
        using var game = TestGame.Read(Books[act]);
        string? hair = null;
        switch (act)
        {
            case "name":
                game.ReadUntil(() => game.Vertex == "V3");
                game.Settle("Who are you?");
                game.Type("Rosa");
                game.Press(Key.Enter);
                break;
            case "answer":
                game.Choose("Stay");
                break;
            case "look":
                game.ReadUntilChoice();
                game.Press(game.View, "next");
                hair = Layer(game.View, "hair");
                Assert.NotEqual(hair, game.Heroine.HairId);
                game.Choose(ChooseLook);
                break;
        }

        // Four lines on, and a few seconds, well within the state's periodic upload.
        game.ReadTo("V7");
        game.Seconds(5);
        game.Restart(crash: true);

        game.OpenBook();
        game.ReadUntil(() => game.Line == "line8" || game.Vertex == "V3");
        switch (act)
        {
            case "name":
                Assert.Equal("Rosa", game.Books.CurBookState!.Characters["You"].Name);
                break;
            case "answer":
                Assert.Equal(2, game.Get<InventoryManager>().Count(Daring));
                Assert.True(game.Books.ContainsSelectedOption("SayMenu", "V3", 1));
                break;
            case "look":
                Assert.Equal(hair, game.Heroine.HairId);
                break;
        }

        // Back past the act, which is not asked again.
        Assert.Equal("line8", game.Line);
    }
}
