/*
 * Plays short books through a running test game to pin how the SayMenu and SayMenuMiddle commands
 * price, lock, time, reward and redraw their answers. Menu puts one such command at V2 with the
 * Outcomes lines behind it, so the text that shows next tells which edge was taken; tests that
 * need other lines call Chapter themselves. A test waits for the question, takes an answer, then
 * compares what the screen shows with the server's crystals, the requests sent or the inventory.
 */
using SkiaSharp;
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

public sealed class SayMenuTests
{
    /// <summary>
    /// These lines stand at V3, V4 and V5 behind a menu at V2. The first two lead back to V2, which
    /// lets a test meet the same menu a second time; the last has no edge, so a countdown that runs
    /// out ends there.
    /// </summary>
    private const string Outcomes = """
        Say$Middle$Took A$null$neutral -> 2
        Say$Middle$Took B$null$neutral -> 2
        Say$Middle$Too late$null$neutral
        """;

    /// <summary>
    /// The outcome leads back to the menu, so the same answer is taken twice: the first time at 8
    /// crystals, the second with no price on it.
    /// </summary>
    [Theory]
    [InlineData("SayMenu")]
    [InlineData("SayMenuMiddle")]
    public void A_paid_answer_is_charged_once_and_then_shows_no_price(string kind)
    {
        using var game = TestGame.Read(Menu(kind, $"{{ {Crystals8} }}"), crystals: 20);
        game.Settle("Which?");
        Assert.Equal("8", game.PriceOf("Sail"));

        game.TapAndPay("Sail");
        game.Pass("Took A");
        game.Settle("Which?");
        Assert.Null(game.PriceOf("Sail"));
        game.TapAndPay("Sail");
        game.WaitForText("Took A");

        // The server took 8 from 20 once, after one validation, while the book's own crystalSpend
        // counts both takings: 2 × 8 = 16.
        Assert.Equal(12, game.Server.Crystals);
        Assert.Equal(1, game.Network.Count(Validation));
        Assert.Equal(16, game.Books.CurBookState!.crystalSpend);
    }

    [Theory]
    [InlineData("SayMenu")]
    [InlineData("SayMenuMiddle")]
    public void A_paid_answer_takes_no_tap_until_it_has_stood_in_view_for_a_moment(string kind)
    {
        using var game = TestGame.Read(Menu(kind, $"{{ {Crystals8} }}"), crystals: 20);
        game.WaitForText("Which?");
        var answer = game.Answer("Sail").OptionButton.Node;

        // It appears when it has slid into place and is switched on: until now, the moment it took a tap.
        var place = answer.WorldRect;
        // The left side of the comparison is read before the assignment inside it, so the last
        // rectangle is compared with the present one and then replaced. The wait ends when the
        // button answers and has not moved between two checks.
        game.Until(() => answer.Require<Button>().Answers && place == (place = answer.WorldRect));
        game.Seconds(0.2);
        game.Tap(place.Centre);
        game.Seconds(0.1);
        Assert.Equal((20, 0), (game.Server.Crystals, game.Network.Count(Validation)));

        // With the 0.2 and 0.1 seconds already passed, this brings the wait to SettleSeconds since
        // the button came to rest, so the same tap that was ignored above now counts.
        game.Seconds(Pressable.SettleSeconds - 0.3);
        game.Tap(place.Centre);
        game.ConfirmSpend();
        game.WaitForText("Took A");
        Assert.Equal((12, 1), (game.Server.Crystals, game.Network.Count(Validation)));
    }

    /// <summary>
    /// Only Sail has an entry in Options, so Stay has no cost data and can be taken with 0
    /// crystals. SayMenu still sends a validation for it at once; SayMenuMiddle has sent none when
    /// the next line shows, but has triggered the daily quest.
    /// </summary>
    [Theory]
    [InlineData("SayMenu", 1, 0)]
    [InlineData("SayMenuMiddle", 0, 1)]
    public void An_answer_without_an_option_is_free_and_only_the_middle_menu_batches_it(string kind, int validations, int quests)
    {
        using var game = TestGame.Read(Menu(kind, $"{{ {Crystals8} }}"), crystals: 0);

        game.Tap("Stay");
        game.WaitForText("Took B");

        Assert.Equal(validations, game.Network.Count(Validation));
        Assert.Equal(quests, game.Network.Count("/dailyquest/trigger"));
    }

    /// <summary>
    /// The countdown's edge comes after those of all the answer slots, empty ones included: fourth
    /// for SayMenu, sixth for SayMenuMiddle, and V5 for both.
    /// </summary>
    [Theory]
    [InlineData("SayMenu")]
    [InlineData("SayMenuMiddle")]
    public void The_countdown_takes_the_edge_after_the_answers(string kind)
    {
        using var game = TestGame.Read(Menu(kind, "", seconds: 3));
        game.Settle("Which?");
        var clock = game.View.Find<AutoSelectCountdown>()!.Node.Find<Label>()!;
        game.Until(() => clock.Text == "2");
        game.Until(() => clock.Text == "1");

        // No tap is made, so only the countdown can lead here, and running out sends no
        // validation.
        game.WaitForText("Too late");

        Assert.Equal(0, game.Network.Count(Validation));
    }

    /// <summary>
    /// With 5 crystals against a price of 8, the tap asks for the bank's crystal section and leaves
    /// both the vertex and the balance as they were.
    /// </summary>
    [Fact]
    public void Too_few_crystals_call_for_the_bank()
    {
        using var game = TestGame.Read(Menu("SayMenu", $"{{ {Crystals8} }}"), crystals: 5);
        game.Settle("Which?");
        Assert.Contains("5", game.VisibleTexts());
        Enums.BankItemType? section = null;
        // The handler must be in place before the tap, since a C# event does not repeat itself for
        // a late subscriber.
        game.Bus.OnShowBankFromBook += asked => section = asked;

        game.TapAndPay("Sail");
        game.Until(() => section == Enums.BankItemType.Crystal);

        Assert.Equal("V2", game.Vertex);
        Assert.Equal(5, game.Server.Crystals);
    }

    /// <summary>
    /// SayMenu validates free answers too, so a refusal reaches Sail although it has no price.
    /// While that answer is pending the other one takes no press.
    /// </summary>
    [Fact]
    public void After_a_refusal_the_answers_return_and_the_countdown_stays_stopped()
    {
        using var game = TestGame.Read(Menu("SayMenu", "", seconds: 3));
        game.RefuseValidations();
        game.Tap("Sail");
        Assert.False(game.Answer("Stay").OptionButton.Answers);
        // Six seconds is twice the countdown. Had it gone on running, the story would have moved
        // to V5 and Stay could no longer lead to Took B.
        game.Seconds(6);
        game.Network.Restore();

        game.Tap("Stay");

        game.WaitForText("Took B");
    }

    /// <summary>
    /// Sail needs one point of harbour_daring and Stay gives it. Taking Stay leads through V4 back
    /// to the menu, where the gate on Sail is now open and Stay, being OneUse, is gone.
    /// </summary>
    [Fact]
    public void A_gate_opens_with_the_reputation_and_a_one_use_answer_goes()
    {
        using var game = TestGame.Read(Menu("SayMenu", $$"""
            { "ItemCountToEnable": { "Id": "harbour_daring", "Count": 1 } },
            { "OneUse": true, "ShowReputation": true, {{Reward("harbour_daring_up")}} }
            """));
        game.Settle("Which?");
        Assert.False(game.Answer("Sail").OptionButton.Answers);
        Assert.True(game.Answer("Stay").OptionReputationGO.Active);

        game.Tap("Stay");
        game.Pass("Took B");
        game.Settle("Which?");
        Assert.False(game.Sees("Stay"));
        game.TapAndPay("Sail");

        game.WaitForText("Took A");
    }

    /// <summary>
    /// The menu is already on screen when the account changes, so the shown answers must be redrawn
    /// in place. The price is struck through, but a lock that asks for reputation holds for a VIP
    /// too.
    /// </summary>
    [Fact]
    public void Becoming_a_vip_redraws_prices_and_unlocks_nothing()
    {
        using var game = TestGame.Read(
            Menu("SayMenu", $$"""{ {{Crystals8}} }, { "ItemCountToEnable": { "Id": "harbour_daring", "Count": 1 } }"""));
        game.Settle("Which?");

        game.Server.Accounts.GrantVip(game.Server.Accounts.Ids.Single(), TimeSpan.FromDays(1));
        // The grant is made on the server alone; the client learns of it from this profile
        // request.
        game.Await(game.Client.AppProfileGetRequest());
        game.Until(() => game.Answer("Sail").OptionCurrencyVipText.Node.Active);

        Assert.Equal("<s>8</s>", game.Answer("Sail").OptionCurrencyText.Text);
        Assert.False(game.Answer("Stay").OptionButton.Answers);
        Assert.True(game.Answer("Stay").OptionCostReputationGO.Active);
    }

    /// <summary>
    /// The second menu has an entry for One only, so nothing in its data overwrites the price that
    /// Pay left on the second button or the lock that Dare left on the third. The view has to clear
    /// them itself, and taking Three shows that its button is free again.
    /// </summary>
    [Fact]
    public void A_reused_menu_keeps_no_price_lock_or_speaker()
    {
        using var game = TestGame.Read(Chapter(
            """
            SayMenu$First$Elias$smile$Go$Pay$Dare -> 3 3 3
            Say$Middle$Between$null$neutral
            SayMenu$Second$null$neutral$One$Two$Three -> 5 5 5
            Say$Middle$End$null$neutral
            """,
            $$"""
            "SayMenuCmdData": [
              { "CmdId": "V2", "Options": [{}, { {{Crystals8}} },
                { "ItemCountToEnable": { "Id": "harbour_daring", "Count": 5 } }] },
              { "CmdId": "V4", "Options": [{}] }]
            """));
        game.Tap("Go");
        game.Pass("Between");
        game.Settle("Second");

        Assert.Null(game.PriceOf("Two"));
        Assert.False(game.Sees("Elias"));
        game.Tap("Three");
        game.WaitForText("End");
    }

    /// <summary>
    /// The 600 characters keep the question typing when the answer is pressed. Stay must still give
    /// its lantern once and follow its own edge to V4.
    /// </summary>
    [Fact]
    public void A_rewarded_answer_taken_while_the_line_types_follows_its_own_edge()
    {
        using var game = TestGame.Read(Menu("SayMenuMiddle", $"{{}}, {{ {Reward("lantern")} }}", question: new string('i', 600)));
        game.Until(() => game.Player.CurrentView is SayMenuMiddleCmd { IsShowDone: true });

        // Not a tap, which would complete the line first.
        game.Answer("Stay").OptionButton.Click();

        game.WaitForText("Took B");
        Assert.Equal(1, game.Get<InventoryManager>().Count("lantern"));
    }

    /// <summary>
    /// The eight DropItems make the feedback last, so the player leaves while the answer is still
    /// being rewarded and opens another book.
    /// </summary>
    [Fact]
    public void Leaving_while_an_answer_is_rewarded_keeps_the_reward_and_moves_no_other_book()
    {
        const string slowFeedback =
            """ "Feedbacks": [{ "Type": "reputation", "DropItems": [{}, {}, {}, {}, {}, {}, {}, {}] }] """;
        using var game = TestGame.Read(Menu("SayMenu", $"{{ {Reward("lantern")}, {slowFeedback} }}"));
        game.TapAndPay("Sail");
        game.Seconds(1);

        game.GoHome();
        game.OpenBook("verel");
        game.WaitForLine();
        var vertex = game.Vertex;
        // This gives the left answer's feedback time to end. If its follow-up moved whichever book
        // is open, the vertex noted above would change.
        game.Seconds(12);

        Assert.Equal(vertex, game.Vertex);
        Assert.Equal(1, game.Get<InventoryManager>().Count("lantern"));
    }

    /// <summary>
    /// The slot that names a speaker elsewhere holds a plain term here, shown as the title. No
    /// speaker brings in the name Elias, so when it appears after the title it comes from the Qte
    /// entry.
    /// </summary>
    [Fact]
    public void The_middle_menu_takes_a_term_for_its_title_and_pops_its_marker()
    {
        using var game = TestGame.Read(Chapter(
            "SayMenuMiddle$Which?$Quickly$neutral$Sail$null$null$null$null",
            """ "SayMenuMiddleCmdData": [{ "CmdId": "V2", "Qte": { "Id": "harbour_elias" } }] """));

        game.WaitForText("Quickly");
        Assert.False(game.Sees("Elias"));

        game.WaitForText("Elias");
    }

    /// <summary>
    /// Four options are given to a menu with three answer slots. The mismatch is logged once, and
    /// the answers that do have a button still work.
    /// </summary>
    [Fact]
    public void More_options_than_buttons_are_reported_and_leave_the_menu_playable()
    {
        using var game = TestGame.Start(book: Menu("SayMenu", "{}, {}, {}, {}", seconds: 1));
        // The error is logged as the menu opens, so it must be announced before OpenBook; that is
        // why the game is started here without opening the book.
        game.ExpectError("Not enough options view for cost data: V2");
        game.OpenBook();
        game.Settle("Which?");
        // The wait outlasts the one-second countdown, and Stay can still be taken after it: in
        // this state the countdown does not end the menu.
        game.Seconds(3);

        game.Tap("Stay");

        game.WaitForText("Took B");
        Assert.Equal(1, game.Logged("Not enough options view"));
    }

    /// <summary>
    /// The answer's reward raises a bubble that outlives the menu, and the next line brings its
    /// speaker into the same place.
    /// </summary>
    [Fact]
    public void A_reward_bubble_stands_in_front_of_the_next_speaker_until_it_has_gone()
    {
        using var game = TestGame.Read(Chapter(
            "SayMenu$Which?$You$neutral$Sail$Stay$null$0 -> 3 3\nSay$Right$Good choice$Theo$smile\nSay$Middle$End$null$neutral",
            $$""" "SayMenuCmdData": [{ "CmdId": "V2", "Options": [{ {{Reward("harbour_theo_up")}} }, {}] }] """));
        game.Settle("Which?");
        game.Tap("Sail");
        game.WaitForText("Theo +1");
        var bubble = game.Root.FindAll<UIInfoBubble>().Single();
        game.Until(() => game.Player.CurrentView is SayRightCmd { IsShowDone: true });
        var speaker = game.View.Find<CharacterView>()!.Node;
        Assert.False(bubble.IsDestroyed);
        // Without an overlap the comparison of pictures below would pass whichever of the two is
        // drawn in front.
        Assert.True(bubble.infoText.Node.WorldRect.Overlaps(speaker.WorldRect));
        game.Picture("UIInfoBubble_over_speaker");

        // Over the speaker, the bubble's words look the same with the speaker gone from behind them.
        using var over = game.Render();
        speaker.Active = false;
        using var alone = game.Render();
        speaker.Active = true;
        Assert.Equal(0, Differing(over, alone, bubble.infoText.Node.WorldRect));
    }

    /// <summary>The pixels in the area that the two pictures show differently, beyond what a translucent backing lets through.</summary>
    private static int Differing(SKBitmap one, SKBitmap other, Rect area)
    {
        // Rectangles are in screen units and pictures in pixels; this factor turns the one into
        // the other.
        var scale = one.Width / Screen.Width;
        var differing = 0;
        // World y grows upwards and picture rows grow downwards, so the area's top edge gives the
        // first row: an area whose Max.Y equals Screen.Height starts at row 0.
        for (var y = (int)((Screen.Height - area.Max.Y) * scale); y < (int)((Screen.Height - area.Min.Y) * scale); y++)
        {
            for (var x = (int)(area.Min.X * scale); x < (int)(area.Max.X * scale); x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                // The largest difference in red, green or blue decides, so a pixel counts once at
                // most: a gap of 64 is let through, 65 counts. Alpha is not compared.
                differing += Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 64
                    ? 1 : 0;
            }
        }

        return differing;
    }

    /// <summary>
    /// The options are JSON objects, braces included, matched to the answers by position; an empty
    /// string gives an empty list. The defaults for SayMenu make the line
    /// "SayMenu$Which?$You$neutral$Sail$Stay$null$0 -&gt; 3 4 2 5".
    /// </summary>
    private static TestBook Menu(string kind, string options, int seconds = 0, string question = "Which?")
    {
        // SayMenu has three answer slots and SayMenuMiddle five. Each unused slot still needs its
        // edge, here back to the menu, or the countdown's edge would not fall in its place at the
        // end.
        var (slots, edges) = kind == "SayMenu" ? ("null", "3 4 2 5") : ("null$null$null", "3 4 2 2 2 5");
        return Chapter(
            $"{kind}${question}$You$neutral$Sail$Stay${slots}${seconds} -> {edges}\n{Outcomes}",
            $$""" "{{kind}}CmdData": [{ "CmdId": "V2", "Options": [{{options}}] }] """);
    }
}
