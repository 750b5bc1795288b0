/*
 * Plays tiny chapters through a menu of written answers and a carousel of characters, checking
 * which line follows, what price is shown and what the server's crystal balance becomes. The tests
 * that start through Open stand at the choice with 20 crystals, then tap, swipe or restart. The
 * line reached tells which edge was taken, because the three endings differ in their text. An
 * answer priced at 8 must leave 12 crystals, and a free one 20.
 */
using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

/// <summary>The option menu and the character carousel.</summary>
public sealed class FigureChoiceTests
{
    private const string Endings = "Say$Left$First.$You$sad\nSay$Left$Second.$You$sad\nSay$Left$Third.$You$sad";

    /// <summary>
    /// The choice is V2 and the endings start at V3, so Dance leads to "First." and Wait to
    /// "Second.". Options match answers by position: the single entry prices and rewards Dance and
    /// leaves Wait unconfigured.
    /// </summary>
    private static readonly TestBook Menu = Chapter(
        $"SelectOption$Well?$Elias$smile$Dance$Wait -> 3 4\n{Endings}",
        $$""" "SelectOptionCmdData": [{ "CmdId": "V2", "Options": [{ {{Crystals8}}, {{Reward("harbour_elias_up")}} }] }] """);

    private static readonly TestBook Carousel = Chapter($"SelectCharacterOption -> 3 4 5\n{Endings}", $$"""
        "SelectCharacterOptionCmdData": [{ "CmdId": "V2", "CharacterOptions": [
          { "CharacterId": "Elias", "ClothId": "elias_formal", "Option": { "DescriptionKey": "First.", {{Crystals8}} } },
          { "CharacterId": "Theo", "Option": { "DescriptionKey": "Second." } },
          { "CharacterId": "Noor", "Option": { "DescriptionKey": "Third.", {{Crystals8}} } }] }]
        """);

    [Fact]
    public void The_carousel_wraps_both_ways_and_ignores_swipes_after_the_confirm()
    {
        // From Elias, previous wraps to Noor, the left swipe wraps back to Elias, and next reaches
        // Theo, who has no price.
        using var game = Open(Carousel);
        Assert.Equal("elias_formal", Layer(game.View, "cloth"));
        game.Press(game.View, "previous");
        Assert.Equal(("8", "noor_cloth"), (game.PriceOf("Third."), Layer(game.View, "cloth")));
        game.Swipe(-200);
        game.Press(game.View, "next");
        Assert.Null(game.PriceOf("Second."));

        game.Tap("Second.");
        game.Swipe(-200);

        Assert.Equal("theo_cloth", Layer(game.View, "cloth"));
        Assert.Equal(("Second.", 20), (game.WaitForLine(), game.Server.Crystals));
    }

    [Fact]
    public void A_refusal_lets_the_carousel_be_swiped_again()
    {
        using var game = Open(Carousel);
        game.RefuseValidations();
        game.TapAndPay("First.");
        game.Seconds(2);
        game.Network.Restore();

        // A right swipe from Elias wraps to Noor, so reaching "Third." proves the carousel moved
        // again. The balance of 12 is one payment of 8, so the refused attempt cost nothing.
        game.Swipe(200);
        game.Choose("Third.");

        Assert.Equal(("Third.", 12), (game.WaitForLine(), game.Server.Crystals));
    }

    [Theory]
    [InlineData("Dance", 1)]
    [InlineData("First.", 0)]
    public void Quitting_after_paying_resumes_at_the_choice_and_charges_nothing_more(string answer, int reputation)
    {
        using var game = Open(answer == "Dance" ? Menu : Carousel);
        game.TapAndPay(answer);
        game.Until(() => game.Get<InventoryManager>().Count("crystal") == 12);

        // The client already counts 12 here, but the line after the choice has not been awaited. A
        // second charge would leave 4, and a second reward would make the reputation 2.
        game.Restart();
        game.OpenBook();
        game.ReadTo("V2");
        Assert.Null(game.PriceOf(answer));
        game.Choose(answer);

        Assert.Equal(("First.", 12), (game.WaitForLine(), game.Server.Crystals));
        Assert.Equal(reputation, game.Get<InventoryManager>().Count("harbour_elias_up"));
    }

    [Theory]
    [InlineData("Dance")]
    [InlineData("First.")]
    public void A_vip_is_shown_what_is_charged(string answer)
    {
        using var game = TestGame.Start(book: answer == "Dance" ? Menu : Carousel, crystals: 20);
        game.Server.Accounts.GrantVip(game.Server.Accounts.Ids.Single(), TimeSpan.FromDays(30));
        game.Restart();
        game.OpenBook();
        game.ReadUntilChoice();
        // Both values are read before choosing, so the shown price is compared with the real fall
        // in the balance and no VIP price is written into the test.
        var (shown, before) = (game.Answer(answer).OptionCurrencyVipText.Text, game.Server.Crystals);

        game.Choose(answer);

        Assert.Equal($"{before - game.Server.Crystals}", shown);
    }

    [Fact]
    public void An_answer_that_the_book_does_not_configure_is_free()
    {
        using var game = Open(Menu);
        Assert.Equal(("8", null), (game.PriceOf("Dance"), game.PriceOf("Wait")));

        game.Choose("Wait");

        Assert.Equal(("Second.", 20), (game.WaitForLine(), game.Server.Crystals));
    }

    [Fact]
    public void A_reused_option_menu_keeps_no_speaker_price_or_reward_icon()
    {
        // V2 gives Dance a price, Wait a reputation icon and Elias as speaker. V3 has the same
        // answers but no configuration and a null speaker, so anything still visible there was
        // left over from V2.
        using var game = Open(Chapter(
            $"SelectOption$Well?$Elias$smile$Dance$Wait -> 3 3\nSelectOption$And now?$null$neutral$Dance$Wait -> 4 4\n{Endings}",
            $$"""
            "SelectOptionCmdData": [{ "CmdId": "V2", "Options": [{ {{Crystals8}} },
              { "ShowReputation": true, {{Reward("harbour_elias_up")}} }] }]
            """));
        Assert.True(game.Answer("Wait").OptionReputationGO.Active);
        game.Tap("Wait");

        game.ReadTo("V3");
        Assert.Equal((null, false), (game.PriceOf("Dance"), game.Answer("Wait").OptionReputationGO.Active));
        Assert.False(game.View.Find<CharacterView>()!.Node.ActiveInTree);
    }

    [Fact]
    public void A_reward_of_crystals_pops_its_bubble_and_the_story_goes_on_when_it_has_flown()
    {
        using var game = Open(Chapter(
            $"SelectOption$Well?$Elias$smile$Dance$Wait -> 3 4\n{Endings}",
            $$""" "SelectOptionCmdData": [{ "CmdId": "V2", "Options": [{}, { {{Reward("crystal", 5)}} }] }] """));

        game.Tap("Wait");
        game.WaitForText("Crystals +5");

        Assert.Equal(("Second.", 25), (game.WaitForLine(), game.Server.Crystals));
    }

    private static TestGame Open(TestBook book)
    {
        var game = TestGame.Read(book, crystals: 20);
        game.ReadUntilChoice();
        return game;
    }
}
