/*
 * Checks when the event bus passes on the end of a pop-up or payment and when it holds it back.
 * The constructor subscribes listeners that write a word to _heard, after a first second so that
 * events from the start-up are not counted. The tests then call the Handle methods and compare the
 * words and their order.
 */
namespace Amberlane.Game.Tests;

public sealed class EventBusTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _heard = [];

    public EventBusTests()
    {
        _game.Seconds(1);
        _game.Bus.OnHideLoadingPopUp += () => _heard.Add("loading");
        _game.Bus.OnHideLineInfoPopUp += () => _heard.Add("line");
        _game.Bus.OnPaymentCheckComplete += _heard.Add;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Nested_shows_keep_one_pop_up_and_a_surplus_hide_leaves_no_debt()
    {
        // This hide has no show before it and is heard at once. Of the two hides after the two
        // shows, only the second is heard, so the surplus one was not counted against them.
        _game.Bus.HandleHideLoadingPopUp();
        _game.Bus.HandleShowLoadingPopUp();
        _game.Bus.HandleShowLoadingPopUp();
        _game.Bus.HandleHideLoadingPopUp();
        Assert.Single(_heard);
        _game.Bus.HandleHideLoadingPopUp();
        Assert.Equal(["loading", "loading"], _heard);
    }

    [Fact]
    public void A_surplus_hide_while_held_back_leaves_no_debt_either()
    {
        var pending = _game.Get<PluginsManager>().PendingTransactions;
        // Any entry here holds the hide back. Once it is cleared, two shows still need two hides.
        pending["transaction"] = "key";
        _game.Bus.HandleHideLoadingPopUp();
        pending.Clear();
        _game.Bus.HandleShowLoadingPopUp();
        _game.Bus.HandleShowLoadingPopUp();
        _game.Bus.HandleHideLoadingPopUp();
        Assert.Empty(_heard);
        _game.Bus.HandleHideLoadingPopUp();
        Assert.Equal(["loading"], _heard);
    }

    [Fact]
    public void A_hide_refused_during_an_outage_is_made_good_when_the_network_is_back()
    {
        _game.Bus.HandleShowLoadingPopUp();
        EventManager.HandleNetworkStatusChanged(NetworkManager.NetworkStatus.Down);
        EventManager.HandleNetworkStatusChanged(NetworkManager.NetworkStatus.Down);
        EndEverything();
        Assert.Empty(_heard);
        EventManager.HandleNetworkStatusChanged(NetworkManager.NetworkStatus.Up);
        // One Up is enough after two Downs. Only the two pop-ups are made good: the payment result
        // refused in the outage is not in the list.
        Assert.Equal(["loading", "line"], _heard);
    }

    [Fact]
    public void A_pending_purchase_holds_everything_back()
    {
        var pending = _game.Get<PluginsManager>().PendingTransactions;
        pending["transaction"] = "key";
        EndEverything();
        pending.Clear();
        EndEverything();
        // Each word appears once, from the second round alone.
        Assert.Equal(["loading", "line", "keys_3"], _heard);
    }

    [Fact]
    public void The_clock_raises_each_periodic_tick()
    {
        int halves = 0, seconds = 0, halfMinutes = 0, minutes = 0;
        _game.Bus.OnHalfSecondTick += _ => halves++;
        _game.Bus.OnSecondTick += _ => seconds++;
        _game.Bus.OnHalfMinuteTick += _ => halfMinutes++;
        _game.Bus.OnMinuteTick += _ => minutes++;
        _game.Seconds(60);

        // Each period may run up to a frame over.
        Assert.InRange(halves, 116, 120);
        // At 60 frames a second, a period of 61 frames instead of 60 gives 3600 / 61, which is 59
        // whole ticks.
        Assert.InRange(seconds, 59, 60);
        Assert.Equal((2, 1), (halfMinutes, minutes));
    }

    private void EndEverything()
    {
        _game.Bus.HandleHideLoadingPopUp();
        _game.Bus.HandleHideLineInfoPopUp();
        _game.Bus.HandlePaymentCheckComplete("keys_3");
    }
}
