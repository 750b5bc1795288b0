/*
 * Drives books with a paid step into SpendConfirmWindow and checks both ways out: confirming
 * charges the named price and moves the story on, backing out costs nothing and leaves the choice
 * open. Menu builds most of the books: its step is V2, where Sail is paid and leads to "Took A",
 * Stay is free and leads to "Took B", and a countdown that runs out leads to "Too late". For timed
 * menus, Clock finds the seconds and the bar, and SecondsUntil measures in frames how much time
 * was left.
 */
using Amberlane.Engine;
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>The question that stands between a tap in a book and a spend.</summary>
public sealed class SpendConfirmTests
{
    private const string Question = "Which way?";

    [Theory]
    [InlineData("away")]
    [InlineData("keep")]
    [InlineData("Escape")]
    public void A_paid_answer_asks_first_away_from_it_and_backing_out_spends_nothing(string way)
    {
        using var game = TestGame.Read(Menu(Crystals8), crystals: 20);
        game.Settle(Question);
        var answer = game.Answer("Sail").OptionButton.Node;

        game.Tap("Sail");
        var window = game.WaitFor<SpendConfirmWindow>();
        Assert.Contains("Spend 8 crystals?", game.VisibleTexts());
        Assert.Contains("Sail", game.VisibleTexts());
        Assert.DoesNotContain("WindowName=SpendConfirmWindow", game.Events("WindowOpen", "WindowName"));
        // The spend button must lie clear of the answer, or a second tap at the same place could
        // confirm the spend.
        Assert.False(window.Node.FindByName("spend")!.WorldRect.Overlaps(answer.WorldRect));
        // Waits out the settle time that Pressable declares, so the tap or key below comes after
        // it.
        game.Seconds(Pressable.SettleSeconds);
        if (way == "Escape")
        {
            game.Press(Key.Escape);
        }
        else
        {
            // "away" taps the place of the answer that raised the question; any other way is the
            // name of a node in the window, such as "keep".
            game.Tap(way == "away" ? answer.WorldRect.Centre : window.Node.FindByName(way)!.WorldRect.Centre);
        }

        game.WaitForClosed<SpendConfirmWindow>();
        // The story still stands at V2 with nothing sent for validation, so the free answer below
        // can be taken as if no question had come up.
        Assert.Equal((20, 0, "V2"), (game.Server.Crystals, game.Network.Count(Validation), game.Vertex));
        Assert.Empty(game.Server.Accounts.Purchases(game.Server.Accounts.Newest));
        game.Choose("Stay");
        Assert.Equal("Took B", game.WaitForLine());
    }

    /// <summary>
    /// Russian picks the noun's form by the number: 21 takes the form for one, 3 the form for two
    /// to four, and 12 the form for many although it ends in 2.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "crystal", 1, "Spend 1 crystal?")]
    [InlineData(Languages.English, "key", 2, "Spend 2 keys?")]
    [InlineData("Russian", "crystal", 21, "Потратить 21 кристалл?")]
    [InlineData("Russian", "crystal", 3, "Потратить 3 кристалла?")]
    [InlineData("Russian", "crystal", 12, "Потратить 12 кристаллов?")]
    [InlineData("Russian", "key", 2, "Потратить 2 ключа?")]
    public void The_question_names_the_price_and_the_currency_and_the_named_price_is_charged(
        string language, string currency, int price, string question)
    {
        var cost = $$""" "Cost": { "Id": "{{currency}}", "Count": {{price}} } """;
        using var game = TestGame.Read(Menu(cost), crystals: 30, keys: 5, language: language);
        var before = currency == "key" ? game.Server.Keys : game.Server.Crystals;

        // ChooseAsking returns the question's text and also confirms the spend: the story reaches
        // "Took A" with no further tap here.
        Assert.Equal(question, game.ChooseAsking("Sail"));

        game.WaitForText("Took A");
        // Only the currency of the price is compared, so the key rows go from 5 keys to 3.
        Assert.Equal(before - price, currency == "key" ? game.Server.Keys : game.Server.Crystals);
    }

    [Fact]
    public void A_vip_is_asked_for_the_discounted_price_and_the_spend_is_counted_once()
    {
        using var game = TestGame.Start(book: Menu(""" "Cost": { "Id": "crystal", "Count": 20 } """), crystals: 50);
        game.Server.Accounts.GrantVip(game.Server.Accounts.Ids.Single(), TimeSpan.FromDays(30));
        // VIP was granted on the server while the game was running, so the game starts again to
        // pick it up before the book is opened.
        game.Restart();
        game.OpenBook();
        game.Settle(Question);
        var shown = game.Answer("Sail").OptionCurrencyVipText.PlainText;

        var question = game.ChooseAsking("Sail");

        game.WaitForText("Took A");
        // The discount isn't fixed here: any charge from 1 to 19 passes, but the question and the
        // answer's label must both show the figure that the server took.
        var charged = 50 - game.Server.Crystals;
        Assert.Equal(($"Spend {shown} crystals?", true), (question, charged is > 0 and < 20));
        Assert.Equal($"{charged}", shown);
        Assert.Equal(1, game.Network.Count(Validation));
        var moneybox = game.Get<MoneyboxManager>().state;
        // The moneybox must count one choice and the discounted sum, not the full price of 20.
        Assert.Equal((1, charged), (moneybox.Choice, moneybox.SumCryChoice));
        Assert.Single(game.Events("HardCurrencySpend", "Value"));
    }

    [Theory]
    [InlineData(Languages.English, "Cloth", "you_gown", "Midnight gown", "Spend 8", "")]
    [InlineData(Languages.English, "Hair", "you_hair_braid", "Honey braid", "Spend 8", "_hair")]
    [InlineData("Russian", "Cloth", "you_gown", "Полуночное платье", "Потратить 8", "_ru")]
    [InlineData("Russian", "Hair", "you_hair_braid", "Медовая коса", "Потратить 8", "_hair_ru")]
    public void Over_a_priced_look_the_question_leaves_the_figure_in_sight_and_names_the_look(
        string language, string type, string id, string look, string spend, string suffix)
    {
        using var game = TestGame.Read(
            Chapter(
                $"SelectItem${type}",
                $$""" "SelectItemCmdData": [{{Wardrobe.LookChoice("V2", $$"""{ "Id": "{{id}}", {{Crystals8}} }""")}}] """),
            crystals: 20,
            language: language);
        game.ReadUntilChoice();
        var (figure, button) = (game.View.Find<CharacterView>()!.Node, game.View.FindByName("choose")!);

        // The question is opened inside this call and stays up, which the picture and the text
        // checks below rely on.
        Wardrobe.AskAndFindTheFigureInSight(game, figure, game.View.FindByName("caption")!.WorldRect.Max.Y, button);

        game.Picture("SpendConfirmWindow" + suffix);
        Assert.Contains(look, game.VisibleTexts());
        Assert.Contains(spend, game.VisibleTexts());
    }

    [Theory]
    [InlineData("Stay")]
    [InlineData("Sail")]
    public void While_the_question_is_typed_a_tap_on_an_answer_only_finishes_it(string answer)
    {
        // Four hundred letters take longer to type than the second waited below, so the first tap
        // lands in the middle of the typing.
        var question = new string('o', 400);
        using var game = TestGame.Read(Menu(Crystals8, question: question), crystals: 20);
        game.Until(() => game.Vertex == "V2" && game.Player.CurrentView is { IsShowDone: true });
        var (tapped, stay) = (game.Answer(answer).OptionButton.Node, game.Answer("Stay").OptionButton.Node);

        // Long enough for the answers to have come to rest in view; not for the question to be typed.
        game.Seconds(1);
        Assert.DoesNotContain(question, game.VisibleTexts());
        game.Tap(tapped.WorldRect.Centre);
        Assert.Contains(question, game.VisibleTexts());
        // Leaves time for a wrongly accepted answer to show, as a new vertex or as a question
        // about the spend.
        game.Seconds(0.3);

        Assert.Equal("V2", game.Vertex);
        Assert.False(game.IsAskingToSpend);

        // The answer has stood in view all along, so the line being whole is no reason for it to wait.
        game.Tap(stay.WorldRect.Centre);
        Assert.Equal("Took B", game.WaitForLine());
    }

    [Theory]
    [InlineData("SayMenu", "spend")]
    [InlineData("SayMenu", "keep")]
    [InlineData("SayMenuMiddle", "spend")]
    [InlineData("SayMenuMiddle", "keep")]
    public void A_timed_menu_holds_its_clock_while_a_spend_is_asked_and_backing_out_lets_it_run_on_from_there(
        string kind, string way)
    {
        using var game = TestGame.Read(Menu(Crystals8, seconds: 3, kind: kind), crystals: 20);
        var (seconds, bar) = Clock(game);
        // The label is empty until the countdown begins, so the time below is counted from its
        // start.
        game.Until(() => seconds.Text != "");
        // This is 0.55 of the three seconds, which leaves 1.35 seconds and 0.45 of the bar.
        game.Seconds(1.65);

        game.Tap("Sail");
        var window = game.WaitFor<SpendConfirmWindow>();
        game.Seconds(0.2);
        // Read once the question is up. The four seconds that follow are longer than the whole
        // countdown, so a clock still running would have left V2 by then.
        var held = (seconds.Text, bar.FillAmount);
        game.Seconds(4);

        Assert.Equal(("V2", true), (game.Vertex, game.IsAskingToSpend));
        Assert.Equal(held, (seconds.Text, bar.FillAmount));
        // The tolerance is a twentieth of the bar, or 0.15 of the three seconds.
        Assert.Equal(1 - (1.65 / 3), bar.FillAmount, 0.05);
        game.Tap(window.Node.FindByName(way)!);
        if (way == "spend")
        {
            Assert.Equal("Took A", game.WaitForLine());
            Assert.Equal(12, game.Server.Crystals);
            return;
        }

        // What was left of its three seconds.
        Assert.InRange(SecondsUntil(game, () => game.Vertex != "V2"), 1.25, 1.45);
        Assert.Equal("Too late", game.WaitForLine());
        Assert.Equal((20, 0), (game.Server.Crystals, game.Network.Count(Validation)));
    }

    [Theory]
    [InlineData("SayMenu")]
    [InlineData("SayMenuMiddle")]
    public void A_spend_asked_before_the_clock_has_begun_holds_its_start(string kind)
    {
        using var game = TestGame.Read(Menu(Crystals8, seconds: 3, kind: kind), crystals: 20);
        var (seconds, bar) = Clock(game);
        game.Until(() => game.Vertex == "V2" && game.Player.CurrentView is { IsShowDone: true });
        Assert.Equal("", seconds.Text);

        // Clicks the button directly instead of tapping the screen, so that the question opens in
        // the short wait before the countdown, while the label is still empty.
        game.Answer("Sail").OptionButton.Click();
        var window = game.WaitFor<SpendConfirmWindow>();
        game.Seconds(4);
        Assert.Equal(("V2", "", 1f), (game.Vertex, seconds.Text, bar.FillAmount));
        game.Tap(window.Node.FindByName("keep")!);

        // The rest of the wait before it begins, then all of its time.
        Assert.InRange(SecondsUntil(game, () => game.Vertex != "V2"), 3.1, 3.5);
        Assert.Equal("Too late", game.WaitForLine());
    }

    [Theory]
    [InlineData("SelectOption$Well?$Elias$smile$Dance$Wait -> 3 3", "SelectOption", "Dance")]
    [InlineData("ItemMenu$A lantern$item$lantern$neutral$Dance$Wait -> 3 3", "ItemMenu", "Dance")]
    public void While_a_choice_has_lifted_the_side_buttons_no_spent_crystal_flies_to_the_players_crystals(
        string line, string kind, string answer)
    {
        using var game = TestGame.Read(
            Chapter(
                $"{line}\nSay$Middle$After$null$neutral",
                $$""" "{{kind}}CmdData": [{ "CmdId": "V2", "Options": [{ {{Crystals8}} }] }] """),
            crystals: 20);
        game.ReadUntilChoice();
        game.Seconds(1);
        // The case needs the moneybox button out of sight; otherwise the missing flights would not
        // be put down to the lifted buttons.
        Assert.False(InSight(UIMoneyboxButon.targetTransform));
        // Created before the tap so that it sees the whole spend, and disposed before the game,
        // since using declarations are released in reverse order.
        using var flights = new Flights(game);

        game.Tap(answer);
        game.ConfirmSpend();
        game.WaitForText("After");

        Assert.Empty(flights.ToBalance);
        // The 8 crystals still leave the balance, 20 to 12, and still reach the moneybox; only
        // their flight is left out.
        Assert.Equal((12, 8), (game.Server.Crystals, game.Get<MoneyboxManager>().Data.current));
        Assert.Equal((1, 8), (game.Get<MoneyboxManager>().state.Choice, game.Get<MoneyboxManager>().state.SumCryChoice));
    }

    [Fact]
    public void A_paid_answer_on_the_desk_asks_too_and_the_crystals_show_beside_it()
    {
        using var game = TestGame.Read(
            Chapter(
                "MultipleItemMenu$The desk -> 3 3 3\nSay$Middle$After$null$neutral$Buy",
                $$"""
                "MultipleItemMenuCmdData": [{ "CmdId": "V2", "ItemOptions": [{ "ItemType": "item", "ItemId": "lantern",
                  "EmotionId": "neutral", "OptionA": { "DescriptionKey": "Buy", {{Crystals8}} } }] }]
                """),
            crystals: 20);
        game.ReadUntilChoice();
        // The paid answer belongs to an object on the desk and comes up only after that object is
        // tapped.
        game.Tap(game.View.FindByName("chip1")!);

        game.Tap("Buy");
        var window = game.WaitFor<SpendConfirmWindow>();
        Assert.Contains("Spend 8 crystals?", game.VisibleTexts());
        Assert.True(game.View.FindByName("counter")!.ActiveInTree);
        game.Tap(window.Node.FindByName("keep")!);
        game.WaitForClosed<SpendConfirmWindow>();

        game.Picture("MultipleItemMenuCmd_priced");
        Assert.Equal((20, 0), (game.Server.Crystals, game.Network.Count(Validation)));
    }

    [Fact]
    public void A_question_taken_back_while_it_pops_up_leaves_the_screen_unanswered()
    {
        using var game = TestGame.Read(Menu(Crystals8), crystals: 20);
        game.Settle(Question);
        var ui = game.Get<UIManager>();
        var answers = new List<bool>();

        // Asks directly, not through the menu's answer, so that the test receives the replies
        // itself.
        SpendConfirmWindow.Ask(ui, new SpendRequest(8, "crystal", null, default), answers.Add);
        game.Until(() => game.IsAskingToSpend);
        // Withdrawn as soon as the question is reported open, with no time given for it to settle.
        SpendConfirmWindow.Withdraw(ui);
        game.Seconds(1);

        // Comparing the whole list demands exactly one reply, false: a missing reply fails, and so
        // does a second one.
        Assert.Equal([false], answers);
        Assert.False(game.IsAskingToSpend);
    }

    /// <summary>
    /// Judged by the centre alone, so a node whose edge still shows counts as out of sight once its
    /// centre has left the screen.
    /// </summary>
    private static bool InSight(Node node) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(node.WorldRect.Centre);

    /// <summary>The timed menu's seconds left and its bar.</summary>
    private static (Label Seconds, Panel Bar) Clock(TestGame game)
    {
        // The clock is looked up inside the menu's view, so that view must exist first; the
        // countdown need not have begun.
        game.Until(() => game.Vertex == "V2" && game.Player.CurrentView != null);
        var clock = game.View.Find<AutoSelectCountdown>()!.Node;
        return (clock.FindByName("seconds")!.Require<Label>(), clock.FindByName("fill")!.Require<Panel>());
    }

    private static double SecondsUntil(TestGame game, Func<bool> condition)
    {
        var frames = 0;
        // The second half is never true and only counts the checks on which the condition failed.
        // With one check a frame at 60 frames a second, 81 of them make 1.35 seconds.
        game.Until(() => condition() || ++frames < 0);
        return frames / 60.0;
    }

    private static TestBook Menu(string cost, int seconds = 0, string question = Question, string kind = "SayMenu")
    {
        // There is one edge for each answer slot and a last one for the countdown. For SayMenu,
        // Sail leads to 3, Stay to 4, the empty slot back to the menu at 2, and running out of
        // time to 5. SayMenuMiddle has three empty slots, so it needs three edges to 2; slots and
        // edges must change together.
        var (slots, edges) = kind == "SayMenu" ? ("null", "3 4 2 5") : ("null$null$null", "3 4 2 2 2 5");
        return Chapter(
            $"""
            {kind}${question}$You$neutral$Sail$Stay${slots}${seconds} -> {edges}
            Say$Middle$Took A$null$neutral -> end
            Say$Middle$Took B$null$neutral -> end
            Say$Middle$Too late$null$neutral
            """,
            $$""" "{{kind}}CmdData": [{ "CmdId": "V2", "Options": [{ {{cost}} }] }] """);
    }
}
