/*
 * Covers the videos in the shop that pay crystals or keys: the reward, the cool-down that follows,
 * and the cases in which nothing is paid. xUnit makes a new instance of the class for each test,
 * so each one gets a fresh game with no crystals and three keys, and Dispose ends it. The tests
 * open the shop, tap a free row, and compare the server's balance with the rows and their covers.
 */
namespace Amberlane.Game.Tests;

public sealed class BankVideoTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 0, keys: 3);

    private bool IsCovered => _game.Find<UIBank>().Node.FindAll<RowCover>().Exists(cover => cover.Node.Active);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Enums.BankItemType.Crystal, 5, 30, "HardCurrencyGain", "BankCryAd")]
    [InlineData(Enums.BankItemType.Key, 1, 60, "KeyGain", "BankKeyAd")]
    public void A_video_pays_and_then_cools_down_across_a_restart(
        Enums.BankItemType section, int amount, int minutes, string gain, string source)
    {
        var isKey = section == Enums.BankItemType.Key;
        _game.OpenShop(section);
        _game.Tap(Row(section).Node.Find<Button>()!);
        _game.WatchVideo();
        _game.TakeReward(amount);

        // From 0 crystals and 3 keys, the crystal video leads to (5, 3) and the key video to (0,
        // 4).
        Assert.Equal(isKey ? (0, 4) : (5, 3), (_game.Server.Crystals, _game.Server.Keys));
        Assert.Equal([$"SourceName={source}"], _game.Events(gain, "SourceName"));
        // The last digit is left open: for 30 minutes this finds 00:29:50 to 00:29:59, so a few
        // seconds may pass first.
        Assert.True(_game.Sees($"00:{minutes - 1}:5"));
        Assert.False(IsCovered);
        _game.Picture($"BankWindow.{section}CoolDown");

        _game.Restart();
        _game.OpenShop(section);
        // Only the video that was watched is locked after the restart; the other section stays
        // available.
        Assert.Equal((isKey, !isKey), (UIBank.IsCryRewardedAdAvailable, UIBank.IsKeyRewardedAdAvailable));
        Assert.False(Row(section).Node.Find<Button>()!.Interactable);

        _game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        _game.Seconds(1);
        Assert.True(Row(section).Node.Find<Button>()!.Interactable);
    }

    [Fact]
    public void A_video_that_is_skipped_or_missing_leaves_nothing_locked()
    {
        _game.OpenShop();
        _game.Tap("Free");
        _game.CloseVideo();
        // The balance is changed on the server alone and then fetched, which shows that the
        // counters still follow it after a skipped video.
        _game.Server.Crystals = 7;
        _game.Await(_game.Client.AppProfileGetRequest());
        _game.AssertCounters();

        _game.Services.Adverts.HasVideos = false;
        _game.Tap("Free");
        _game.WaitForText("There is no video");
        _game.WaitForClosed<LineInfoPopUp>();

        Assert.Equal((false, true, 0), (IsCovered, UIBank.IsCryRewardedAdAvailable, _game.Network.Count("/ironsource/check")));
    }

    [Fact]
    public void A_row_without_a_reward_shows_no_video()
    {
        ConfigManager.MainConfigData.Ads!.Bank_0_4_7 = [];
        _game.ExpectError("BankAds settings not found!");
        _game.OpenShop();

        _game.Tap("Free");
        _game.WaitForText("There is no video");
        _game.WaitForClosed<LineInfoPopUp>();
        Assert.False(IsCovered);
    }

    [Fact]
    public void The_hints_go_while_the_crystal_video_cools_down()
    {
        var hints = _game.Show("""
            <Node>
              <UIBankAdItemBookCloud canvasGroup="#book" cloudContainer="#book"/>
              <Node id="book" opacity="0" active="false"/>
              <Node id="crystal"><UIBankItemRewardedAdCrystalCloud/></Node>
            </Node>
            """);
        _game.OpenShop();
        Assert.Equal([true, true], hints.Children.Select(hint => hint.Active));

        // Setting the start time to now begins the cool-down without playing a video.
        _game.Get<RewardManager>().BankAdCrystalTimerStartTime = TimeUtils.CurrentUnixTime;
        _game.Seconds(2);
        Assert.Equal([false, false], hints.Children.Select(hint => hint.Active));
    }

    /// <summary>
    /// The enum's value serves as the row's index, so the rows in the shop must stand in the order
    /// of BankItemType.
    /// </summary>
    private UIBankItemRewardedAd Row(Enums.BankItemType section) =>
        _game.Find<UIBank>().Node.FindAll<UIBankItemRewardedAd>()[(int)section];
}
