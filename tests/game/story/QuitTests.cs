/*
 * Checks that a reader who quits at a waiting command and reopens the book lands on that command
 * again, with earlier payments still counting. Open builds a four-command book with the command
 * under test at V3, between the lines Before and After, and reads up to it. The tests then restart
 * the game, reopen the book and ask AtCommand where the reading stands. Priced supplies the paid
 * commands with the way to answer them, and Spent reads the spending counters to compare before
 * and after. A row's configuration has to name V3, since that is the place Open gives its line.
 */
using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

/// <summary>A player who quits at a command that waits for them comes back to it, and pays for nothing twice.</summary>
public sealed class QuitTests
{
    // What each command is, its configuration at V3, and how the player takes its priced answer.
    private static readonly Dictionary<string, (string Line, string Cmds, Action<TestGame> Take)> Priced = new()
    {
        ["SayMenuMiddle"] = (
            "SayMenuMiddle$Which?$null$neutral$Sail$Stay$null$null$null -> 4 4",
            $$""" "SayMenuMiddleCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals8}} }] }] """,
            game => game.TapAndPay("Sail")),
        ["SelectOption"] = (
            "SelectOption$Well?$Elias$smile$Dance$Wait -> 4 4",
            $$""" "SelectOptionCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals8}} }] }] """,
            game => game.TapAndPay("Dance")),
        ["SelectCharacterOption"] = (
            "SelectCharacterOption -> 4",
            $$"""
            "SelectCharacterOptionCmdData": [{ "CmdId": "V3", "CharacterOptions": [
              { "CharacterId": "Elias", "Option": { "DescriptionKey": "With Elias", {{Crystals8}} } }] }]
            """,
            game => game.TapAndPay("With Elias")),
        ["SelectItem"] = (
            "SelectItem$Cloth",
            $""" "SelectItemCmdData": [{LookChoice("V3", Gown)}] """,
            game => game.TapAndPay(ChooseLook)),
        ["ItemMenu"] = (
            "ItemMenu$A lantern$item$lantern$neutral$Buy$Leave -> 4 4",
            $$""" "ItemMenuCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals8}} }] }] """,
            game => game.TapAndPay("Buy")),
        ["MultipleItemMenu"] = (
            "MultipleItemMenu$The desk -> 4 4 4",
            $$"""
            "MultipleItemMenuCmdData": [{ "CmdId": "V3", "ItemOptions": [{ "ItemType": "item", "ItemId": "lantern",
              "EmotionId": "neutral", "OptionA": { "DescriptionKey": "Buy", {{Crystals8}} } }] }]
            """,
            BuyFromTheDesk),
    };

    /// <summary>
    /// Pays 8 of 20 crystals, quits before reading on, and answers again after the restart. A
    /// second charge would leave 4 crystals instead of 12, or move the spending counters.
    /// </summary>
    [Theory]
    [InlineData("SayMenuMiddle")]
    [InlineData("SelectOption")]
    [InlineData("SelectCharacterOption")]
    [InlineData("SelectItem")]
    [InlineData("ItemMenu")]
    [InlineData("MultipleItemMenu")]
    public void Quitting_after_paying_comes_back_to_the_answer_already_paid(string kind)
    {
        var (line, cmds, take) = Priced[kind];
        using var game = Open(line, cmds, crystals: 20);
        take(game);
        // The client's own count has to drop from 20 to 12 before the restart; quitting earlier
        // could interrupt the payment rather than follow it.
        game.Until(() => game.Get<InventoryManager>().Count(Constants.CurrencyCrystalId) == 12);
        var moneybox = Spent(game);

        game.Restart();
        game.OpenBook();

        // A reading that had lost its place would stand at V2, the line Before.
        Assert.Equal("V3", AtCommand(game));
        take(game);
        Assert.Equal("After", game.WaitForLine());
        // This is the server's purse, where the wait above looked at the client's inventory, so a
        // charge repeated on either side of the wire is noticed here.
        Assert.Equal(12, game.Server.Crystals);
        Assert.Equal(moneybox, Spent(game));
    }

    [Theory]
    [InlineData("PlayerInput$Name$You$Who are you?", "")]
    [InlineData("MiniGame$LockPicking -> 4 4", """
        "LockPickingMiniGameCmdData": [{ "CmdId": "V3", "KeyRotatingInterval": 3, "MaxFailCount": 1, "NeedToRotate": false,
          "SquareDatas": [{ "Items": [true, false, true, false], "KeyOffset": 1 }, { "Items": [true, true, true, true] },
            { "Items": [true, true, true, true] }] }]
        """)]
    public void Quitting_while_a_command_waits_for_the_player_comes_back_to_it(string line, string cmds)
    {
        // Mini-games are opened in the attic and the name entry on the quay; the prefix of the
        // line decides.
        using var game = Open(line, cmds, location: line.StartsWith("MiniGame") ? "attic" : "quay");

        game.Restart();
        game.OpenBook();

        Assert.Equal("V3", AtCommand(game));
    }

    // The answers' texts of the configurations are fields of the last line only so that they become terms.
    private static TestGame Open(string line, string cmds, int? crystals = null, string location = "quay")
    {
        // SetLocation is V1 and Before is V2, so the inserted line becomes V3 and After V4. This
        // is why the priced lines jump to 4 and their configurations carry V3.
        var book = new TestBook($"""
            SetLocation$Set${location}$ToMiddle
            Say$Middle$Before$null$neutral
            {line}
            Say$Middle$After$null$neutral$Buy$With Elias
            """) { Cmds = cmds };
        var game = TestGame.Read(book, crystals);
        game.Pass("Before");
        // The vertex is not needed here; the call serves to wait until the command is ready, so
        // that tests can quit or answer at once.
        AtCommand(game);
        return game;
    }

    // Waits until the command stands ready; a resumed reading that started over would stop at the line before it.
    private static string? AtCommand(TestGame game)
    {
        // The && binds before the ||: either a view other than a middle line or location has
        // finished showing, or the reading is back at Before. Without the second half a lost place
        // would end in a wait that runs out instead of a wrong vertex to compare.
        game.Until(() => game.Player.CurrentView is { IsShowDone: true } view && view.CmdType is not CmdType.SayMiddle
            and not CmdType.SetLocation || game.Line == "Before");
        game.Seconds(1);
        return game.Vertex;
    }

    /// <summary>
    /// An object must be picked before its answers can be tapped, hence the chip first and a second
    /// for the view to follow.
    /// </summary>
    private static void BuyFromTheDesk(TestGame game)
    {
        game.Tap(game.View.FindByName("chip1")!);
        game.Seconds(1);
        game.TapAndPay("Buy");
    }

    /// <summary>
    /// Adds the choice and cloth counters together, so one comparison serves menus and looks alike,
    /// whichever counter a payment went to.
    /// </summary>
    private static (int, int) Spent(TestGame game) =>
        game.Get<MoneyboxManager>().state is var box ? (box.Choice + box.Cloth, box.SumCryChoice + box.SumCryCloth) : default;
}
