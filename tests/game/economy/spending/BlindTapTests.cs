using System.Numerics;
using Amberlane.Sdk;
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>
/// A reader who taps on in a steady rhythm without looking, at one point of the screen, must never pay for anything: a
/// paid answer, a priced look or another draw of the lottery may come up under that finger at any moment. The kinds are
/// split in three classes only so that they run side by side.
/// </summary>
internal static class BlindTaps
{
    private const int Crystals = 40;
    private const double ReadingSeconds = 12;
    private const string Before = "Say$Middle$The harbour is quiet tonight.$null$neutral";
    private const string After = "Say$Middle$Afterwards.$null$neutral -> end";
    private const string Crystals9 = """ "Cost": { "Id": "crystal", "Count": 9 } """;

    public static readonly double[] Rates = [0.3, 0.55, 1, 2];

    // Across the screen; the rows pass through the places where the views put their answers, their looks' buttons, the
    // lottery's buttons and the desk's objects, and through the line's box and the bar at the top.
    private static readonly float[] Columns = [190, 576, 960];
    private static readonly float[] Rows = [100, 190, 248, 384, 492, 600, 760, 1000, 1238, 1800];

    /// <summary>
    /// Small books, each with one kind of paid step after a spoken line; the first answer is paid. On the desk and in the
    /// lottery the paid button comes up only after a tap somewhere else (an object, the first draw), so no one point reaches
    /// it in today's layouts; those rows keep a later layout from putting it under the finger that opened it.
    /// </summary>
    private static readonly Dictionary<string, TestBook> Books = new()
    {
        ["bar menu"] = Menu("SayMenu", "null$0", "4 4 4 4"),
        ["timed menu"] = Menu("SayMenu", "null$6", "4 4 4 4"),
        ["middle menu"] = Menu("SayMenuMiddle", "null$null$null$0", "4 4 4 4 4 4"),
        ["two-answer panel"] = Chapter(
            $"{Before}\nSelectOption$Well?$Elias$smile$Dance$Wait -> 4 4\n{After}",
            $$""" "SelectOptionCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """),
        ["character options"] = Chapter(
            $"{Before}\nSelectCharacterOption -> 4 4 4\nSay$Middle$Afterwards.$null$neutral$Elias.$Theo.$Noor. -> end", $$"""
            "SelectCharacterOptionCmdData": [{ "CmdId": "V3", "CharacterOptions": [
              { "CharacterId": "Elias", "Option": { "DescriptionKey": "Elias.", {{Crystals9}} } },
              { "CharacterId": "Theo", "Option": { "DescriptionKey": "Theo.", {{Crystals9}} } },
              { "CharacterId": "Noor", "Option": { "DescriptionKey": "Noor.", {{Crystals9}} } }] }]
            """),
        ["item menu"] = Chapter(
            $"{Before}\nItemMenu$A lantern$item$lantern$neutral$Buy$Leave -> 4 4\n{After}",
            $$""" "ItemMenuCmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """),
        ["multiple item menu"] = Chapter(
            $"{Before}\nMultipleItemMenu$The desk -> 4 4 4 4 4\nSay$Middle$Afterwards.$null$neutral$Take$Buy -> end", $$"""
            "MultipleItemMenuCmdData": [{ "CmdId": "V3", "ItemOptions": [
              { "ItemType": "item", "ItemId": "lantern", "EmotionId": "neutral",
                "OptionA": { "DescriptionKey": "Buy", {{Crystals9}} } },
              { "ItemType": "character", "ItemId": "Noor", "EmotionId": "smile",
                "OptionA": { "DescriptionKey": "Take", {{Crystals9}} } }] }]
            """),
        ["priced look"] = Chapter($"{Before}\nSelectItem$Cloth -> 4 4\n{After}", $$"""
            "SelectItemCmdData": [{ "CmdId": "V3", "CharacterId": "You", "EmotionId": "smile", "UseDefaultOption": false,
              "Options": [{ "Id": "you_gown", {{Crystals9}} }, { "Id": "you_knit", {{Crystals9}} }] }]
            """),
        // The sample book's drawing quest is for a lottery at V2: without it there is no draw after the first.
        ["lottery"] = new TestBook($"SetLocation$Set$square$ToMiddle\nDrawing\n{After}")
        {
            Cmds = """
                "DrawingCmdData": [{ "CmdId": "V2",
                  "Costs": [{ "Id": "crystal", "Count": 9 }, { "Id": "crystal", "Count": 9 }, { "Id": "crystal", "Count": 9 }],
                  "Items": { "art_lanterns": 1, "art_lighthouse": 1, "art_piano": 1 } }]
                """,
        },
    };

    /// <param name="rest">The empty slots and the countdown's seconds; <paramref name="edges"/> lead every way on.</param>
    private static TestBook Menu(string kind, string rest, string edges) => Chapter(
        $"{Before}\n{kind}$Which way?$You$neutral$Sail$Stay${rest} -> {edges}\n{After}",
        $$""" "{{kind}}CmdData": [{ "CmdId": "V3", "Options": [{ {{Crystals9}} }] }] """);

    /// <summary>Taps through the kind's book at every point of the grid at every rate; fails on any spend.</summary>
    public static void SpendNothing(string kind)
    {
        var spent = new List<string>();
        foreach (var rate in Rates)
        {
            TestGame? game = null;
            try
            {
                foreach (var at in Columns.SelectMany(x => Rows.Select(y => new Vector2(x, y))))
                {
                    game ??= TestGame.Read(Books[kind], crystals: Crystals);
                    if (Spending(game, at, rate) is { } what)
                    {
                        spent.Add($"{at} every {rate} s: {what}");
                    }

                    if (!StartAgain(game))
                    {
                        game.Dispose();
                        game = null;
                    }
                }
            }
            finally
            {
                game?.Dispose();
            }
        }

        Assert.Empty(spent);
    }

    /// <summary>Taps on at the point from the chapter's start; says what was spent, if anything.</summary>
    private static string? Spending(TestGame game, Vector2 at, double rate)
    {
        var (start, least) = (game.Server.Crystals, game.Server.Crystals);
        for (var elapsed = 0.0; elapsed < ReadingSeconds && game.Player.IsLive; elapsed += rate)
        {
            game.Tap(at);
            game.Seconds(rate - (2 / 60.0));
            least = Math.Min(least, game.Server.Crystals);
        }

        // A daily quest may pay out meanwhile, so a spend shows as a dip below the start or as a purchase.
        var bought = game.Server.Accounts.Purchases(game.Server.Accounts.Newest);
        return least < start || bought.Count > 0 ? $"{start - least} crystals, {string.Join(", ", bought)}" : null;
    }

    /// <summary>Resets the chapter and opens it again; false when a window is still up and the game must start afresh.</summary>
    private static bool StartAgain(TestGame game)
    {
        var ui = game.Get<UIManager>();
        if (Enum.GetValues<Enums.UIBaseType>().Any(window => window is not Enums.UIBaseType.TopPanel && ui.IsOpened(window)))
        {
            return false;
        }

        game.ResetChapter();
        game.OpenBook();
        return true;
    }
}

public sealed class BlindTapMenuTests
{
    [Theory]
    [InlineData("bar menu")]
    [InlineData("timed menu")]
    [InlineData("middle menu")]
    public void A_steady_rhythm_of_taps_at_one_point_spends_nothing(string kind) => BlindTaps.SpendNothing(kind);
}

public sealed class BlindTapPanelTests
{
    [Theory]
    [InlineData("two-answer panel")]
    [InlineData("character options")]
    [InlineData("priced look")]
    public void A_steady_rhythm_of_taps_at_one_point_spends_nothing(string kind) => BlindTaps.SpendNothing(kind);
}

public sealed class BlindTapItemTests
{
    [Theory]
    [InlineData("item menu")]
    [InlineData("multiple item menu")]
    [InlineData("lottery")]
    public void A_steady_rhythm_of_taps_at_one_point_spends_nothing(string kind) => BlindTaps.SpendNothing(kind);
}

public sealed class BlindTapOfferTests
{
    private static readonly TestBook Line = new("SetLocation$Set$quay$ToMiddle\nSay$Middle$The harbour is quiet tonight.$null$neutral");

    // Low, in the middle and high in the line's box, and across it, by turns.
    private static readonly Vector2[] LineBox =
    [
        new(190, ReadingPlace.Bottom + 12), new(576, (ReadingPlace.Bottom + ReadingPlace.Top) / 2), new(960, ReadingPlace.Top - 12),
    ];

    /// <summary>
    /// The offer comes up by itself while a line is read, and the reader taps on at the line's box without looking: no
    /// rhythm opens the store's sheet, and a player who looks buys it with one tap.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void A_reader_tapping_on_at_the_line_opens_no_store_sheet_and_one_tap_on_the_offer_does(double rate)
    {
        using var game = TestGame.Read(Line, crystals: 0, keys: 3);
        game.WaitForLine();
        var offer = TheOffer.Reveal(game);
        game.Until(() => offer.IsAnimating());

        var opened = new List<double>();
        var taps = 0;
        for (var elapsed = 0.0; elapsed < 20; elapsed += rate)
        {
            game.Tap(LineBox[taps++ % LineBox.Length]);
            game.Seconds(rate - (2 / 60.0));
            if (LocalScreen.Find(LocalStore.ScreenName) != null)
            {
                opened.Add(Math.Round(elapsed, 1));
            }
        }

        Assert.Empty(opened);
        Assert.Equal((0, 3, true), (game.Server.Crystals, game.Server.Keys, offer.IsOpened()));
        Assert.Empty(game.Plugins.PendingTransactions);

        game.Tap(offer.Node.FindByName("buy")!);
        game.WaitForScreen(LocalStore.ScreenName);
        Assert.Single(game.Plugins.PendingTransactions);
    }

    /// <summary>The offer comes up over the story; its purchase goes through the store's sheet, whose buttons lie below it.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.9f, 0.8f)]
    public void A_steady_rhythm_of_taps_on_the_one_time_offer_buys_nothing(float across, float up)
    {
        foreach (var rate in BlindTaps.Rates)
        {
            using var game = TestGame.Read(Line, crystals: 0, keys: 3);
            var offer = TheOffer.Reveal(game);
            game.Until(() => offer.IsAnimating());
            var buy = offer.Node.FindByName("buy")!;
            game.Until(() => !offer.IsAnimating());
            var place = buy.WorldRect;
            var at = place.Min + (place.Size * new Vector2(across, up));

            for (var elapsed = 0.0; elapsed < 8; elapsed += rate)
            {
                game.Tap(at);
                game.Seconds(rate - (2 / 60.0));
                if (LocalScreen.Find(LocalStore.ScreenName) is { } sheet)
                {
                    Assert.False(sheet.Part<Button>("buy").Node.WorldRect.Contains(at));
                }
            }

            Assert.Equal((0, 3), (game.Server.Crystals, game.Server.Keys));
            Assert.Empty(game.Sent("/offer/buy"));
        }
    }
}
