using System.Numerics;
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>
/// A reader taps on at the line's box in a rhythm, often without looking, and a choice comes up under that finger: no such
/// tap may take an answer, free or paid, nor open anything; a player who looks chooses with one tap.
/// </summary>
public sealed class ReadingTapTests
{
    private const string Before = "Say$Middle$The harbour is quiet tonight.$null$neutral";
    private const string After = "Say$Middle$Afterwards.$null$neutral -> end";
    private const string Crystals9 = """ "Cost": { "Id": "crystal", "Count": 9 } """;
    private const double TappingSeconds = 20;

    // Too long for one line of a panel's short answers.
    private const string LongAnswer = "Leave the lantern where it is and walk back along the quay without a word";

    // The card's confirmation, where a player who looks takes a paid answer.
    private const string Spend = "(spend)";

    private static readonly double[] Rates = [0.3, 0.5, 1, 2];

    /// <summary>Small books of one choice at V3, each with the caption that a player who looks then taps.</summary>
    private static readonly Dictionary<string, (TestBook Book, string[] Taps)> Choices = new()
    {
        ["two answers"] = (Menu("SayMenu", "Sail$Stay$null", "4 4 4"), ["Stay"]),
        ["three answers"] = (Menu("SayMenu", "Sail$Stay$Wait", "4 4 4", paid: false), ["Stay"]),
        ["timed menu"] = (Menu("SayMenu", "Sail$Stay$Wait$40", "4 4 4 4"), ["Stay"]),
        ["one paid answer"] = (Menu("SayMenu", "Sail$null$null", "4"), ["Sail", Spend]),
        ["one paid timed answer"] = (Menu("SayMenu", "Sail$null$null$40", "4 4"), ["Sail", Spend]),
        ["middle menu"] = (Menu("SayMenuMiddle", "Sail$Stay$Wait$Row$Swim", "4 4 4 4 4"), ["Stay"]),
        ["two-answer panel"] = (Chapter(
            $"{Before}\nSelectOption$Well?$Elias$smile$Dance$Wait -> 4 4\n{After}",
            $$""" "SelectOptionCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), ["Wait"]),
        ["two-answer panel, a long answer"] = (Chapter(
            $"{Before}\nSelectOption$Well?$Elias$smile$Dance${LongAnswer} -> 4 4\n{After}",
            $$""" "SelectOptionCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), ["Dance", Spend]),
        ["item menu, a long answer"] = (Chapter(
            $"{Before}\nItemMenu$A lantern$item$lantern$neutral$Buy${LongAnswer} -> 4 4\n{After}"), ["Buy"]),
        ["character options"] = (Chapter(
            $"{Before}\nSelectCharacterOption -> 4 4 4\n{After}", $$"""
            "SelectCharacterOptionCmdData": [{ "CmdId": "V3", "CharacterOptions": [
              { "CharacterId": "Elias", "Option": { "DescriptionKey": "Elias." } },
              { "CharacterId": "Theo", "Option": { "DescriptionKey": "Theo.", {{Crystals9}} } },
              { "CharacterId": "Noor", "Option": { "DescriptionKey": "Noor." } }] }]
            """), ["answer"]),
        ["item menu"] = (Chapter(
            $"{Before}\nItemMenu$A lantern$item$lantern$neutral$Buy$Leave -> 4 4\n{After}",
            $$""" "ItemMenuCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """), ["Leave"]),
        ["desk"] = (Chapter(
            $"{Before}\nMultipleItemMenu$The desk -> 4 4 4 4 4\nSay$Middle$Afterwards.$null$neutral$Take$Ask -> end", """
            "MultipleItemMenuCmdData": [{ "CmdId": "V3", "ItemOptions": [
              { "ItemType": "item", "ItemId": "lantern", "EmotionId": "neutral", "OptionA": { "DescriptionKey": "Take" } },
              { "ItemType": "character", "ItemId": "Noor", "EmotionId": "smile", "OptionA": { "DescriptionKey": "Ask" } }] }]
            """), ["chip1", "Take"]),
    };

    /// <param name="answers">The answers' slots and, for a timed menu, its seconds.</param>
    /// <param name="paid">Whether the first answer costs crystals.</param>
    private static TestBook Menu(string kind, string answers, string edges, bool paid = true) => Chapter(
        $"{Before}\n{kind}$Which way?${(kind == "SayMenu" ? "You" : "null")}$neutral${answers} -> {edges}\n{After}",
        paid ? $$""" "{{kind}}CmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """ : "");

    [Theory]
    [InlineData("two answers")]
    [InlineData("three answers")]
    [InlineData("timed menu")]
    [InlineData("one paid answer")]
    [InlineData("one paid timed answer")]
    [InlineData("middle menu")]
    [InlineData("two-answer panel")]
    [InlineData("two-answer panel, a long answer")]
    [InlineData("character options")]
    [InlineData("item menu")]
    [InlineData("item menu, a long answer")]
    [InlineData("desk")]
    public void Taps_at_the_line_s_box_take_no_answer_and_one_look_takes_it(string kind)
    {
        var (book, taps) = Choices[kind];
        foreach (var rate in Rates)
        {
            using var game = TestGame.Read(book, crystals: 40);
            game.Settle("The harbour is quiet tonight.");
            var box = game.View.FindByName("box")!.WorldRect;
            Assert.Equal((ReadingPlace.Bottom, ReadingPlace.Top), (box.Y, box.Max.Y));

            // Low in the box, at its middle and high in it, at its left, in the middle and at its right, by turns.
            Vector2[] places = [.. new[] { box.Y + 12, box.Centre.Y, box.Max.Y - 12 }
                .SelectMany(y => new[] { 92f, box.Centre.X, 1060f }.Select(x => new Vector2(x, y)))];
            var opened = new List<string>();
            for (var (elapsed, tap) = (0.0, 0); elapsed < TappingSeconds; (elapsed, tap) = (elapsed + rate, tap + 1))
            {
                game.Tap(places[tap % places.Length]);
                game.Seconds(rate - (2 / 60.0));
                opened.AddRange(OpenWindows(game).Where(window => !opened.Contains(window)));
            }

            Assert.True(game.Vertex == "V3" && game.IsAtChoice, $"every {rate} s: at {game.Vertex}, {game.Player.CurrentView?.CmdType}");
            Assert.Empty(opened);
            Assert.Empty(PressableAtTheLine(game.View));

            Array.ForEach(taps, caption => Tap(game, caption));
            game.Until(() => game.Vertex == "V4", what: $"the answer taken, every {rate} s");
        }
    }

    /// <summary>The menu's view is reused: the second menu's answers come in from where the first one's went out.</summary>
    [Fact]
    public void A_second_menu_in_the_same_view_stands_clear_of_the_line_s_box_too()
    {
        using var game = TestGame.Read(Chapter($"""
            {Before}
            SayMenu$Which way?$You$neutral$Sail$Stay$Wait -> 4 4 4
            Say$Middle$The tide turns.$null$neutral
            SayMenu$And then?$You$neutral$Row$Swim$Rest -> 6 6 6
            {After}
            """));
        game.ReadUntilChoice();
        game.Settle("Which way?");
        game.Tap("Stay");
        game.Pass("The tide turns.");
        game.Settle("And then?");
        var centre = new Vector2(576, (ReadingPlace.Bottom + ReadingPlace.Top) / 2);
        for (var tap = 0; tap < 20; tap++)
        {
            game.Tap(centre);
            game.Seconds(0.5);
        }

        Assert.Equal("V5", game.Vertex);
        Assert.Empty(PressableAtTheLine(game.View));
    }

    /// <summary>
    /// The side buttons make way for a menu only where, come to rest, it reaches them, and they are gone by the time its
    /// answers take a press: a tap there must find the answer it sees, not the button that stood over it.
    /// </summary>
    [Theory]
    [InlineData(false, "SayMenu$Which way?$You$neutral$Sail$Stay$null -> 4 4 4")]
    [InlineData(true, "SayMenuMiddle$Which way?$null$neutral$" + TallAnswers + " -> 4 4 4 4 4")]
    public void The_side_buttons_make_way_only_for_a_menu_that_reaches_them_and_before_it_answers(bool makesWay, string menu)
    {
        using var game = TestGame.Read(Chapter($"{Before}\n{menu}\n{After}"));
        var side = BookHelper.BookTopPanel.Node.FindByName("side")!;
        game.Settle("The harbour is quiet tonight.");
        game.Tap(new Vector2(576, 500));
        game.Until(() => game.IsAtChoice, what: "the menu's answers taking a press");

        var shown = side.FindAll<Graphic>().Where(graphic => graphic.Node.ActiveInTree).Select(graphic => graphic.Node.WorldRect);
        var answers = game.View.FindAll<UIOptionButton>().Where(answer => answer.OptionGO.ActiveInTree)
            .Select(answer => answer.OptionGO.WorldRect).ToList();
        Assert.Equal(makesWay, side.Y > 0);
        Assert.DoesNotContain(shown, button => button.Max.Y > 0 && button.Y < 2048 && answers.Any(button.Overlaps));
    }

    private const string TallAnswers = "Sail out past the lighthouse before the tide has turned for the night"
        + "$Stay on the quay and watch the lanterns go up one after the other"
        + "$Wait by the chart shop's door until the rain has eased off a little"
        + "$Row across to the island with the lantern that nobody ever lights"
        + "$Swim out to the buoy and back, just to say that it was done once";

    /// <summary>What of the view, drawn and answering, a tap in the line's box would press.</summary>
    internal static string[] PressableAtTheLine(Node view) => [.. view.FindAll<Pressable>()
        .Where(control => control.Answers && control.Node.FindAll<Graphic>().Any(graphic => graphic.Node.ActiveInTree)
            && ReadingPlace.Meets(control.Node.WorldRect))
        .Select(control => $"{control.Node.Name} at {control.Node.WorldRect}")];

    private static void Tap(TestGame game, string caption)
    {
        if (caption == Spend)
        {
            game.ConfirmSpend();
        }
        else if (game.View.FindByName(caption) is { } node)
        {
            game.Tap(node.Find<Button>()!);
        }
        else
        {
            game.Tap(caption);
        }
    }

    private static IEnumerable<string> OpenWindows(TestGame game)
    {
        var ui = game.Get<UIManager>();
        return Enum.GetValues<Enums.UIBaseType>()
            .Where(window => window is not Enums.UIBaseType.TopPanel && ui.IsOpened(window))
            .Select(window => window.ToString());
    }
}
