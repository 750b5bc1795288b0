/*
 * Drives the advert side of the game through scripted local services: rewarded videos, banners,
 * interstitials, the house video and the offerwall. A test sets what the service has or how it
 * fails, asks for a show, and then watches or closes what appears. The callbacks append to one
 * shared list, so comparing that list checks which of them ran, how often and in what order.
 * Analytics events, server balances and screen positions confirm the effects that the callbacks do
 * not show.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

using static Amberlane.Game.Enums;

public sealed class AdvertTests
{
    /// <summary>
    /// Collects the callbacks in the order they run. The test framework creates a new instance for
    /// each case, so the list starts empty.
    /// </summary>
    private readonly List<string> _outcomes = [];

    [Fact]
    public void A_watched_video_pays_and_one_closed_early_fails()
    {
        using var game = TestGame.Start(crystals: 0);
        Show(game, AdType.BankCryAd);
        game.CloseVideo();
        Assert.Equal(["failed"], _outcomes);
        Assert.Equal(["Reason=Close"], game.Events("VideoFail", "Reason"));

        // The success callback here is the server check instead of Watched, which is why the list
        // still holds just the earlier "failed" after this video.
        game.Plugins.ShowAd("Bank", AdType.BankCryAd, () => game.Client.AppRewardedAdCheckRequest(AdType.BankCryAd), Failed);
        game.WatchVideo();
        game.Seconds(1);
        Assert.Equal(["failed"], _outcomes);
        // The player began with no crystals, so all 5 come from this check, and the video closed
        // early is not among those viewed.
        Assert.Equal((5, 1), (game.Server.Crystals, game.Get<AnalyticManager>().RewardedAdViewed.Value));
        Assert.Equal(
            ["Placement=Bank VideoType=BankCryAd Time=5"], game.Events("VideoCompleted", "Placement", "VideoType", "Time"));
    }

    [Theory]
    [InlineData(AdType.DailyAd, "daily", """{"newcnt":"0","daily_ads":"2"}""")]
    [InlineData(AdType.BankKeyAd, "bank_key", """{"bank_0_4_7":"bank_1"}""")]
    [InlineData(AdType.MoneyboxAd, "moneybox", """{"moneykeeper":"0"}""")]
    [InlineData(AdType.ChapterStartAd, "chapter_start", "null")]
    public void Each_kind_has_its_placement_and_reward_parameters(AdType type, string placement, string parameters)
    {
        using var game = TestGame.Start();
        // The count of 2 is passed for each kind but appears in the parameters of the daily one
        // alone, as "daily_ads":"2".
        Show(game, type, dailyViewCount: 2);
        game.WatchVideo();

        Assert.Equal(placement, game.Services.Adverts.Placement);
        Assert.Equal(parameters, System.Text.Json.JsonSerializer.Serialize(game.Services.Adverts.ServerParams));
        Assert.Equal(["watched"], _outcomes);
    }

    [Fact]
    public void Whatever_stands_in_the_way_a_show_fails_exactly_once()
    {
        using var game = TestGame.Start();
        game.ExpectError("No placement for BankKeyAd");
        game.ExpectError("Rewarded show fail: No signal");

        game.Services.Adverts.HasVideos = false;
        Show(game, AdType.BankCryAd);
        Assert.Empty(game.Events("VideoStart"));

        game.Services.Adverts.HasVideos = true;
        // With one entry left in the bank, the item that BankKeyAd pays for is not found, so the
        // show ends without a placement.
        ConfigManager.MainConfigData.Ads.Bank_0_4_7 = ConfigManager.MainConfigData.Ads.CurrentBank![..1];
        Show(game, AdType.BankKeyAd);
        Assert.Equal(1, game.Logged("bankKeyItemRewardedAd not found: "));

        game.Services.Adverts.ShowError = "No signal";
        Show(game, AdType.BankCryAd);
        game.Seconds(1);
        Assert.Equal("Reason=Error No signal", game.Events("VideoFail", "Reason")[^1]);

        game.Services.Adverts.ShowError = null;
        Show(game, AdType.BankCryAd);
        // Asked for while the previous video is still up, this show fails at once and leaves the
        // first one running.
        Show(game, AdType.BankCryAd);
        game.WatchVideo();
        // The four failures are, in order: no video, no placement, a show error, and the second of
        // two overlapping shows. The first of that pair then ends as "watched".
        Assert.Equal(["failed", "failed", "failed", "failed", "watched"], _outcomes);
    }

    [Fact]
    public void A_banner_that_loads_late_earns_nothing_and_shows_only_when_asked_and_never_to_payers()
    {
        // Banners are missing during the start, so the first load fails and a later one has to
        // succeed while a video is showing.
        using var game = TestGame.Start(prepare: game => game.Services.Adverts.HasBanners = false);
        var adverts = game.Services.Adverts;
        Assert.False(game.Plugins.IsAdAvailable(AdType.BookCmdsBannerAd));
        Show(game, AdType.BankCryAd);
        adverts.HasBanners = true;
        game.CloseVideo();
        Assert.Equal(["failed"], _outcomes);
        // The banner may have loaded by now, but nobody has called ShowBanner, so loading alone
        // must not reveal it.
        Assert.False(adverts.IsBannerVisible);

        game.Plugins.ShowBanner();
        // The room the game leaves free has to equal the banner's real height, or the banner would
        // cover content or leave a gap.
        Assert.Equal(game.Plugins.GetBannerOffset(), game.WaitForScreen(LocalMediation.BannerName).Node.Size.Y);

        game.Plugins.HideBanner();
        // Zero makes the player someone who has just paid, and for a payer ShowBanner does nothing
        // visible.
        game.Get<InventoryManager>().sinceLastPayment = 0;
        game.Plugins.ShowBanner();
        Assert.False(adverts.IsBannerVisible);
    }

    /// <summary>
    /// The room does not simply grow with the density: 320 dpi on the 1536 wide screen needs 180,
    /// more than the 140 for 420 dpi on the 1080 wide one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420, 140)]
    [InlineData(1536, 2048, 320, 180)]
    [InlineData(1440, 2560, 640, 250)]
    public void The_room_for_the_banner_follows_the_screen(float width, float height, float dpi, float room) =>
        Assert.Equal(room, PluginsManager.BannerOffset(new(width, height), dpi));

    [Fact]
    public void An_interstitial_is_retried_counts_once_it_is_on_the_screen_and_is_loaded_again()
    {
        using var game = TestGame.Start(prepare: game => game.Services.Adverts.HasInterstitials = false);
        Assert.False(game.Plugins.IsAdAvailable(AdType.ChapterStartAd));
        game.Services.Adverts.HasInterstitials = true;
        // No load is requested here, so availability within six seconds proves that the failed one
        // was retried.
        game.Until(() => game.Plugins.IsAdAvailable(AdType.ChapterStartAd), limitSeconds: 6);

        Show(game, AdType.ChapterStartAd);
        var video = game.WaitForScreen(LocalVideo.ScreenName);
        // Unlike a rewarded video, an interstitial succeeds as soon as it is on the screen;
        // closing it below must not add a second outcome.
        Assert.Equal(["watched"], _outcomes);
        game.Plugins.ShowBanner();
        // A banner shown during the video takes the place directly before it in the order of
        // screens, not one above it.
        Assert.Equal(video.Node.Index - 1, game.WaitForScreen(LocalMediation.BannerName).Node.Index);
        game.CloseVideo();
        Assert.Equal(["watched"], _outcomes);
        Assert.True(game.Plugins.IsAdAvailable(AdType.ChapterStartAd));
    }

    /// <summary>
    /// A skipped video is reported as VideoCompleted, just like one that ran to its end, yet it
    /// calls the failure callback. An error changes the report as well.
    /// </summary>
    [Theory]
    [InlineData("end", "watched", "VideoCompleted")]
    [InlineData("skip", "failed", "VideoCompleted")]
    [InlineData("error", "failed", "VideoFail")]
    public void The_house_video_silences_the_game_and_leaves_the_sound_as_it_was(string exit, string outcome, string report)
    {
        using var game = TestGame.Start();
        var (sound, muted) = (game.Get<SoundManager>(), game.Get<AnalyticManager>().SoundMuted);
        (sound.MusicVolume, sound.SoundVolume) = (0.2f, 0.9f);
        sound.PlayMusic(SoundEnum.GameplayMainTheme, loop: true);
        game.Plugins.LoadTrellisoVideoContent();
        // Leaves time for the content to load and the music to start, so that the snapshot below
        // holds settled values.
        game.Seconds(3);
        var before = Sound();

        game.Services.HouseVideo.Fails = exit == "error";
        game.Plugins.ShowTrellisoVideoContent(AdType.DailyAd, 2, Watched, Failed);
        // Silence comes from the muted flag and the mixer. The player's volume setting stays at
        // 0.2, so nothing has to be remembered to restore it.
        Assert.Equal((0.2f, true), (sound.MusicVolume, muted.Value));
        Assert.True(Math.Max(AudioMixer.Current.Music.Decibels, AudioMixer.Current.SoundFX.Decibels) < -79);
        // The other two cases end without help: the video runs out, or the service fails.
        if (exit == "skip")
        {
            game.CloseVideo();
        }

        game.Until(() => _outcomes.Count > 0);
        Assert.False(game.StaysBusy());
        Assert.Equal([outcome], _outcomes);
        Assert.Equal(before, Sound());
        Assert.Equal(["VideoSource=Trelliso"], game.Events(report, "VideoSource"));
        Assert.Equal("""{"newcnt":"0","daily_ads":"2"}""", game.Services.HouseVideo.Payload);

        // Tuples compare by value even when boxed, so a single assertion covers the volumes, the
        // clip, the muted flag and both mixer levels.
        object Sound() => (sound.MusicVolume, sound.SoundVolume, sound.MusicSource.Clip, muted.Value,
            AudioMixer.Current.Music.Decibels, AudioMixer.Current.SoundFX.Decibels);
    }

    [Fact]
    public void A_failed_preload_is_reported_but_answers_nobody_and_hides_nothing()
    {
        using var game = TestGame.Start();
        game.Plugins.ShowTrellisoVideoContent(AdType.DailyAd, 2, Watched, Failed);
        game.Bus.HandleShowLoadingPopUp();
        game.Services.HouseVideo.Fails = true;
        game.Plugins.LoadTrellisoVideoContent();
        // The preloads fail with no show waiting, so the one "failed" comes from the show above,
        // and one VideoFail is all that the three calls report.
        game.Plugins.LoadTrellisoVideoContent();

        // The pop-up was opened by the test, not by the preload, so a failing preload must leave
        // it up.
        Assert.True(game.StaysBusy());
        Assert.Equal(["failed"], _outcomes);
        Assert.Single(game.Events("VideoFail"));

        game.Services.HouseVideo.Fails = false;
        game.Plugins.LoadTrellisoVideoContent();
        game.Until(() => game.Plugins.CanShowTrellisoVideoAd, limitSeconds: 1);
    }

    [Fact]
    public void A_completed_offer_becomes_an_income_on_the_server()
    {
        using var game = TestGame.Start();
        var offerwall = game.Get<IOfferwall>();
        offerwall.Opened += () => _outcomes.Add("opened");
        offerwall.Credited += _ => _outcomes.Add("credited");
        offerwall.Closed += () => _outcomes.Add("closed");
        offerwall.ShowFailed += _ => Failed();

        offerwall.Show();
        game.CompleteOffer();
        game.Await(game.Client.AppIncomesListRequest());
        Assert.Single(RewardManager.IncomesList!, income => income.type == "is_reward");

        game.Services.Offerwall.HasOffers = false;
        offerwall.Show();
        game.Frames();
        Assert.False(game.Plugins.GetOfferwallAvailibility());
        // The first show gives the first three outcomes. The second has no offers, so it fails
        // without ever reporting "opened".
        Assert.Equal(["opened", "credited", "closed", "failed"], _outcomes);
    }

    private void Watched() => _outcomes.Add("watched");

    private void Failed() => _outcomes.Add("failed");

    /// <summary>
    /// Uses the source "Bank" for whatever kind is asked for, and records the result through the
    /// two callbacks above.
    /// </summary>
    private void Show(TestGame game, AdType type, int dailyViewCount = 0) =>
        game.Plugins.ShowAd("Bank", type, Watched, Failed, null, dailyViewCount);
}
