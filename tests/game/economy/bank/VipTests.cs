/*
 * Checks when VIP status changes are announced and when a renewal is offered. The first test sets
 * the remaining seconds directly on the bank; the others grant time on the server, which the game
 * learns of through Resume or a restart. Grant and Expire both end in Resume, so the bank is up to
 * date when they return.
 */
namespace Amberlane.Game.Tests;

public sealed class VipTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(book: new TestBook("Say$Middle$Hello$null$neutral"));

    private BankManager Bank => _game.Get<BankManager>();

    private bool IsRenewalOffered => _game.Get<InventoryManager>().IsVIPSubscriptionPopUpBeenShown();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_status_is_announced_once_when_it_begins_and_once_when_the_clock_ends_it()
    {
        var states = new List<bool>();
        Bank.OnVIPStatusUpdate += () => states.Add(Bank.IsVipPlayer);

        Bank.SetVipTime(7400);
        // The player is already VIP, so this changes the time without a second announcement. 7300
        // seconds are 2 hours and 100 seconds, hence 2 hours remaining.
        Bank.SetVipTime(7300);
        Assert.Equal([true], states);
        Assert.Equal(2, Bank.VIPTimer.HoursRemains);

        _game.Clock.Advance(TimeSpan.FromSeconds(7300));
        _game.Seconds(2);

        Assert.Equal([true, false], states);
        Assert.Equal(0, Bank.VIPTimer.TimeRemains);
        Assert.False(IsRenewalOffered);
    }

    [Fact]
    public void The_renewal_is_offered_after_each_subscription_and_only_in_the_menu()
    {
        Grant();
        Expire();
        Assert.True(IsRenewalOffered);
        Assert.NotNull(_game.Get<UIManager>().GetWindow(Enums.UIBaseType.VipRenewSubscriptionPopUp));

        // A new subscription clears the flag, so the false after the second expiry shows that an
        // open book holds the offer back.
        Grant();
        Assert.False(IsRenewalOffered);
        _game.OpenBook();
        Expire();
        Assert.False(IsRenewalOffered);
    }

    [Fact]
    public void A_subscription_that_began_while_the_game_was_closed_gets_its_own_renewal_offer()
    {
        Grant();
        Expire();
        // Granted without Resume, so the game first meets the new subscription at the restart,
        // where the flag left by the old one must be cleared.
        _game.Server.Accounts.GrantVip(NetworkManager.UserId, TimeSpan.FromMinutes(5));

        _game.Restart();

        Assert.Equal((true, false), (Bank.IsVipPlayer, IsRenewalOffered));
    }

    private void Grant()
    {
        _game.Server.Accounts.GrantVip(NetworkManager.UserId, TimeSpan.FromMinutes(5));
        Resume();
        Assert.True(Bank.IsVipPlayer);
    }

    private void Expire()
    {
        // Six minutes outlast the five that Grant gives.
        _game.Clock.Advance(TimeSpan.FromMinutes(6));
        Resume();
    }

    private void Resume()
    {
        _game.Runtime.SetPaused(true);
        _game.Runtime.SetPaused(false);
        _game.Seconds(2);
    }
}
