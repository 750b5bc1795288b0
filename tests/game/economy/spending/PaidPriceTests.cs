/*
 * Checks that the price on a paid answer disappears once the server has taken the crystals, while
 * the step is still on screen. Steps pairs a small book for each kind of step with the caption of
 * its paid control, and Kinds feeds its keys to the test. The test reads up to the choice, pays,
 * and then looks again at the view and button it held from before.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>Once the server has charged for an answer, its price is gone, though the story lingers on it a while.</summary>
public sealed class PaidPriceTests
{
    /// <summary>
    /// This line is vertex V2, so the paid step after it is V3, the CmdId that the books' data must
    /// carry, and the closing line is V4, where the edges lead. A line put in front would shift
    /// them all.
    /// </summary>
    private const string Before = "Say$Middle$The harbour is quiet tonight.$null$neutral";
    private const string After = "Say$Middle$Afterwards.$null$neutral -> end";
    private const string Crystals9 = """ "Cost": { "Id": "crystal", "Count": 9 } """;

    /// <summary>Small books of one paid step after a spoken line, with the caption of the paid control.</summary>
    private static readonly Dictionary<string, (TestBook Book, string Paid)> Steps = new()
    {
        ["menu"] = (Chapter(
            $"{Before}\nSayMenu$Which way?$You$neutral$Sail$Stay$null -> 4 4 4\n{After}",
            $$""" "SayMenuCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), "Sail"),
        ["middle menu"] = (Chapter(
            $"{Before}\nSayMenuMiddle$Which way?$null$neutral$Sail$Stay$null$null$null -> 4 4 4 4 4 4\n{After}",
            $$""" "SayMenuMiddleCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), "Sail"),
        ["two-answer panel"] = (Chapter(
            $"{Before}\nSelectOption$Well?$Elias$smile$Dance$Wait -> 4 4\n{After}",
            $$""" "SelectOptionCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), "Dance"),
        ["character options"] = (Chapter(
            $"{Before}\nSelectCharacterOption -> 4 4\nSay$Middle$Afterwards.$null$neutral$Elias.$Theo. -> end", $$"""
            "SelectCharacterOptionCmdData": [{ "CmdId": "V3", "CharacterOptions": [
              { "CharacterId": "Elias", "Option": { "DescriptionKey": "Elias.", {{Crystals9}} } },
              { "CharacterId": "Theo", "Option": { "DescriptionKey": "Theo." } }] }]
            """), "Elias."),
        ["item menu"] = (Chapter(
            $"{Before}\nItemMenu$A lantern$item$lantern$neutral$Buy$Leave -> 4 4\n{After}",
            $$""" "ItemMenuCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), "Buy"),
        ["priced look"] = (Chapter($"{Before}\nSelectItem$Cloth -> 4\n{After}", $$"""
            "SelectItemCmdData": [{ "CmdId": "V3", "CharacterId": "You", "EmotionId": "smile",
              "Options": [{ "Id": "you_gown", {{Crystals9}} }, { "Id": "you_knit" }] }]
            """), "Choose this look"),
    };

    /// <summary>
    /// A kind added to Steps is tested without another attribute.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Steps.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_price_goes_as_soon_as_it_is_charged(string kind)
    {
        var (book, paid) = Steps[kind];
        using var game = TestGame.Read(book, crystals: 20);
        game.ReadUntilChoice();
        game.Seconds(1);
        // Held before paying, because game.View may be another step once the story moves on.
        var step = game.View;
        // Single fails on a missing or a repeated caption, so the paid caption must be unique
        // among the view's buttons.
        var answer = game.View.FindAll<UIOptionButton>().Single(button => button.OptionText.PlainText == paid);
        // Without a price in sight here, its absence at the end would prove nothing.
        Assert.True(answer.OptionCurrencyGO.ActiveInTree);

        game.TapAndPay(answer.OptionButton.Node);
        // The 20 crystals less the 9 charged leave 11. The wait ends at the server's charge, and
        // the view then has three frames to drop the price.
        game.Until(() => game.Server.Crystals == 11);
        game.Frames(3);

        // The story has not moved on yet: the step and its answer are still in sight.
        Assert.True(step.ActiveInTree && game.Sees(paid));
        Assert.False(answer.OptionCurrencyGO.ActiveInTree);
    }
}
