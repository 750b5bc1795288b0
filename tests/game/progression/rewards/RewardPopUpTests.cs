/*
 * Checks the order in which a reward's window, the locked counters and the profile settle. Grant
 * locks the top panel's counters before it shows the window; Show alone serves for a reward that
 * follows another. Taking the reward lets the counters move to the profile's values.
 */
namespace Amberlane.Game.Tests;

public sealed class RewardPopUpTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 10, keys: 3);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_counters_wait_for_the_reward_and_a_second_one_may_follow_the_first()
    {
        Grant("crystal", 25, onClose: () => Show("key", 5, null));
        _game.Server.Crystals = 35;
        _game.Await(_game.Client.AppProfileGetRequest());
        _game.WaitFor<RewardPopUp>();
        // The profile with 35 crystals has arrived, yet the counters still read 3 keys and 10
        // crystals until the reward is taken.
        Assert.EndsWith("|3|10", _game.Find<RewardPopUp>().Texts());
        _game.PictureInBothLanguages("RewardPopUpWindow");

        _game.Tap("Take it");
        _game.Seconds(3);
        Assert.EndsWith("|3|35", _game.Find<RewardPopUp>().Texts());
        _game.Picture("RewardPopUpWindow.Keys");

        _game.Server.Keys = 8;
        _game.Tap("Take it");
        _game.WaitForClosed<RewardPopUp>();
        _game.AssertCrystals(35);
    }

    [Fact]
    public void The_counters_over_the_shade_cover_those_of_the_top_panel_in_either_language()
    {
        Grant("crystal", 25, onClose: null);
        var popUp = _game.WaitFor<RewardPopUp>().Node;
        var topPanel = _game.Find<TopPanel>().Node;
        foreach (var language in new[] { Languages.English, "Russian" })
        {
            Terms.Current.Language = language;
            // The layout gets two frames to follow the change of language before the rectangles
            // are compared.
            _game.Frames(2);
            foreach (var counter in new[] { "keys", "crystals" })
            {
                Assert.Equal(topPanel.FindByName(counter)!.WorldRect, popUp.FindByName(counter)!.WorldRect);
            }
        }
    }

    [Fact]
    public void The_window_leaves_without_the_profile_and_the_counters_follow_when_it_comes()
    {
        var closed = 0;
        Grant("crystal", 5, () => closed++);
        _game.Server.Crystals = 15;
        _game.WaitFor<RewardPopUp>();
        // Dropping the profile separates two events: the window closes without it, but onClose
        // waits until it has come, so closed is still 0 at the first check.
        _game.Network.Drops = request => request.Path.Contains("/profile/get");

        _game.Tap("Take it");
        _game.WaitForClosed<RewardPopUp>();
        Assert.Equal(0, closed);

        _game.Network.Restore();
        _game.Until(() => closed == 1);
        _game.AssertCrystals(15);
    }

    private void Grant(string id, int count, Action? onClose)
    {
        // The lock has to come before the new balance is fetched, or the counters would show it
        // ahead of the reward.
        _game.WaitFor<TopPanel>().LockCurrencyIndicators();
        Show(id, count, onClose);
    }

    private void Show(string id, int count, Action? onClose) => _game.Get<UIManager>().GetRewardPopUp().Then(popUp =>
    {
        popUp.SetData(null, new RewardData { Id = id, Count = count }, null);
        popUp.Show(onClose, putToInventory: true);
    });
}
