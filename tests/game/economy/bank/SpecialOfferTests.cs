/*
 * Feeds the bank exclusives from a scripted server and checks which one is announced, refreshed,
 * counted down or hidden. The constructor loads the catalogue, lets the start settle and then
 * records the bus events in _shown as "show id" or "update id". Read queues one server answer and
 * makes the bank fetch it, so a test can replace the whole list step by step.
 */
using State = Amberlane.Game.UISpecialOffer.SpecialOfferPopupState;

namespace Amberlane.Game.Tests;

public sealed class SpecialOfferTests : IDisposable
{
    private const long Hour = 3_600_000;

    private readonly TestGame _game =
        TestGame.Start(prepare: game => game.Settings = game.Settings with { CanShowSpecialOffer = false });
    private readonly List<string> _shown = [];
    private readonly BankManager _bank;

    public SpecialOfferTests()
    {
        _bank = CatalogueTests.Loaded(_game);
        _game.Seconds(1);
        // Attached after the one-second wait, so announcements made during the start do not enter
        // the list.
        _game.Bus.OnShowAvailableSpecialOffer += exclusive => _shown.Add($"show {exclusive.id}");
        _game.Bus.OnSpecialOfferListUpdated += exclusive => _shown.Add($"update {exclusive?.id}");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_story_reveals_an_offer_and_each_later_read_refreshes_it()
    {
        // Neither V1 of ch_2 nor S1 of ch_1 reveals anything; chapter and vertex must both match,
        // so one report is sent for three commands.
        _bank.HandleCmdExecuted("harbour", "ch_2", "V1");
        _bank.HandleCmdExecuted("harbour", "ch_1", "S1");
        _bank.HandleCmdExecuted("harbour", "ch_2", "S1");
        _game.Seconds(1);
        // Losing and regaining focus causes the second read, which arrives as an update of offer 1
        // and not as a new show.
        _game.Runtime.SetFocus(false);
        _game.Runtime.SetFocus(true);
        _game.Seconds(1);

        Assert.Single(_game.Sent("/exclusive/conditions/report"));
        Assert.Equal(["show 1", "update 1"], _shown);
        Assert.Equal((State.Maximized, "1:59:58"), (_bank.SpecialOfferPopupState, _bank.SpecialOfferCountdownString));
        Assert.Equal(
            [
                "Trigger=cmdExecuted:harbour_ch_2_S1 SequenceNumber=1 Price=1.99",
                "Trigger=SceneViewChanged SequenceNumber=2 Price=1.99",
            ],
            _game.Events("OfferAvailable", "Trigger", "SequenceNumber", "Price"));
    }

    [Fact]
    public void A_new_offer_takes_the_place_of_a_withdrawn_one()
    {
        // Exclusive 4 has no offers and is passed over, so 5 is shown. Half a second into its 25
        // hours the text is 0:59:59, without the whole day.
        Read(new { id = 4, durationMillis = Hour }, Exclusive(5, 25 * Hour), Exclusive(6, 3 * Hour));
        Assert.Equal("0:59:59", _bank.SpecialOfferCountdownString);

        // With 5 gone from the list, 6 replaces it as an update, because an offer was already on
        // display.
        Read(Exclusive(6, 3 * Hour));

        Assert.Equal(["show 5", "update 6"], _shown);
        Assert.Equal("2:59:59", _bank.SpecialOfferCountdownString);

        Read(new { id = 4, durationMillis = Hour });
        Assert.Equal((false, State.Hidden), (_bank.IsSpecialOfferAvailable, _bank.SpecialOfferPopupState));
    }

    [Fact]
    public void An_offer_that_runs_out_or_is_bought_makes_way_for_the_next()
    {
        // The second answer is for the read the game makes by itself when the 2000 ms of offer 5
        // run out, within the three seconds waited.
        _game.AnswerNext("/exclusive/list", List(Exclusive(5, 2000)), List(Exclusive(6, Hour)));
        _bank.TryShowAvailableOffers("Test");
        _game.Seconds(3);
        Assert.Equal(["show 5", "show 6"], _shown);

        _bank.RemoveFromAvailableSpecialOffers(BankManager.ExclusivesList[0]);
        _game.Seconds(1);

        Assert.Equal((false, State.Hidden), (_bank.IsSpecialOfferAvailable, _bank.SpecialOfferPopupState));
        Assert.Equal(["Trigger=Test", "Trigger=SpecialOfferUpdate"], _game.Events("OfferAvailable", "Trigger"));
    }

    private static object Exclusive(int id, long durationMillis) =>
        new { id, durationMillis, offers = new[] { new { id, attributes = new { purchaseID = "lantern_offer" } } } };

    private static string List(params object[] exclusives) => Wire.Ok(new { exclusives });

    /// <summary>
    /// The half second lets the answer arrive and also explains the countdowns: three hours read as
    /// 2:59:59.
    /// </summary>
    private void Read(params object[] exclusives)
    {
        _game.AnswerNext("/exclusive/list", List(exclusives));
        _bank.TryShowAvailableOffers("Test");
        _game.Seconds(0.5);
    }
}
