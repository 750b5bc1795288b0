/*
 * Sends events, properties and exceptions through the game's analytics and reads them back from
 * the file they are written to. The Reports helpers turn each event into "Key=value" text in the
 * order written, so the expected strings also fix the order of the properties: place in the book,
 * VIP state, then the event's own. NoBook and NoVip are what these groups hold outside a book and
 * without VIP. The last tests use a bare scene to check the file's size limit and the stored
 * numbering of books.
 */
using System.Text.Json.Nodes;
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class AnalyticsTests
{
    private const string NoBook = "BookName=0 BookVersion=0 ChapterId=0 Vertex=0";
    private const string NoVip = "VipBonus=False VipHourLeft=0";

    [Fact]
    public void A_first_start_reports_its_stages_and_properties_and_no_secret()
    {
        using var game = TestGame.Start(StartAt.FirstBook, crystals: 35);
        game.Until(() => game.Get<SceneViewManager>().CurrentViewType == Enums.SceneViewType.GameplayView);

        Assert.Equal(
            ["StepName=SPLASH_SCREEN", "StepName=BASE_INIT_COMPLETE", "StepName=MAIN_BUNDLES_LOADED"],
            game.Events("LoadingStage", "StepName"));
        Assert.Matches(@"^StepName=\w+ LoadingTime=\d+ InnerLoadingTime=\d+ Sound=False$", game.Events("LoadingStage")[0]);
        Assert.Matches(@"^CDN=\S+ BundleName=\w+ BundleHash=\w+$", game.Events("BundleDownloadStart")[0]);
        Assert.Matches(
            @"^CDN=\S+ BundleName=\w+ Duration=\d+ InnerDuration=\d+ Result=Completed BundleHash=\w+$",
            game.Events("BundleDownloadResult")[0]);
        Assert.Matches(
            @"^BookName=harbour BookVersion=1 ChapterId=ch_1 Vertex=V1 StartType=\w+ SequenceNumber=1$",
            Assert.Single(game.Events("BookFirstStart")));
        // Distinct keeps the first report of each name, so this fixes the order in which the
        // properties first appear and ignores later changes of value.
        Assert.Equal(
            "Payer SoundMuted AdsOrPayEventSent BalanceCrystal BalanceKey BooksCompleted RewardedAdViewed PaymentsCount " +
            "RAM Width Height",
            string.Join(' ', game.Reported("property").Select(line => line.Name).Distinct()));
        Assert.Equal("35", Values(game, "BalanceCrystal")[^1]);
        // Each event leaves a breadcrumb of the same name, in the same order.
        Assert.Equal(game.Reported("event").Select(line => line.Name), game.Reported("breadcrumb").Select(line => line.Name));
        Assert.DoesNotContain(Secrets.Get("apppass")!, game.AnalyticsText());
        Assert.DoesNotContain((string)game.Sent("/profile/get")[0]["signature"]!, game.AnalyticsText());
    }

    [Fact]
    public void Events_carry_their_groups_first_and_then_their_own_properties()
    {
        using var game = TestGame.Start();
        var analytics = game.Get<AnalyticManager>();

        // A spend of zero is not worth an event, as the empty list below confirms.
        analytics.LogEvent_HardCurrencySpend(0, "free", "Choice");
        analytics.LogEvent_KeyGain(2, "keys_3", "Bank");
        // No book is open, but the book named by the caller fills the place group, and the null
        // reason is left out of the event.
        analytics.LogEvent_VideoFail("daily", "DailyAd", 4, 3, reason: null, "verel", "Trelliso");
        analytics.LogEvent_BookCompleted(1, 2, crystalsSpent: 0, "thief", "Key");
        // One choice reports one property with its price. Goal is taken here although Intensity is
        // listed before it; the next call has only Intensity, so that one is used.
        analytics.LogEvent_MadeChoice(
            8, new Dictionary<string, string> { ["Intensity"] = "high", ["Goal"] = "love", ["Mood"] = "calm" });
        analytics.LogEvent_MadeChoice(5, new Dictionary<string, string> { ["Intensity"] = "3" });
        // 7300 seconds are two hours and 100 seconds, reported as VipHourLeft=2. This comes after
        // the other events because they are expected to carry NoVip.
        game.Get<BankManager>().SetVipTime(7300);
        analytics.LogEvent_MoneyboxOpened(1, 2, 3, 4, 5, 6, 7, 8, "Ad");

        Assert.Empty(game.Events("HardCurrencySpend"));
        Assert.Equal(
            [$"{NoBook} {NoVip} CurrentlyScene=MenuView Value=2 SourceName=keys_3 SourceType=Bank"], game.Events("KeyGain"));
        Assert.Equal(
            $"BookName=verel BookVersion=1 ChapterId=ch_1 Vertex=V1 {NoVip} " +
            "Placement=daily VideoType=DailyAd Time=4 InnerTime=3 VideoSource=Trelliso",
            Assert.Single(game.Events("VideoFail")));
        Assert.Equal(["CompleteType=Free"], game.Events("BookCompleted", "CompleteType"));
        Assert.Equal([$"{NoBook} Goal=love Price=8", $"{NoBook} Intensity=3 Price=5"], game.Events("MadeChoice"));
        Assert.Equal(
            "Choice=1 SumCryChoice=2 Cloth=3 SumCryCloth=4 Hair=5 SumCryHair=6 MaxStreakChoice=7 SequenceNumber=8 " +
            "VipBonus=True VipHourLeft=2 OpenedType=Ad",
            Assert.Single(game.Events("MoneyboxOpened")));
        Assert.Equal(2, game.Books.GetBookOrder("thief"));
    }

    /// <summary>
    /// V15 is reported as it stands and S7 as 2007. Seven fits neither form, and then the whole
    /// place falls back to zeros, not just the vertex.
    /// </summary>
    [Theory]
    [InlineData("V15", "BookName=harbour BookVersion=1 ChapterId=ch_1 Vertex=V15")]
    [InlineData("S7", "BookName=harbour BookVersion=1 ChapterId=ch_1 Vertex=2007")]
    [InlineData("Seven", NoBook)]
    public void While_reading_events_name_the_place_unless_the_caller_gives_one(string vertex, string expected)
    {
        using var game = TestGame.Read(new TestBook("Say$Middle$Hello$null$neutral"));
        game.Books.SetCurrentVertex(new GraphVertex(vertex));

        game.Get<AnalyticManager>().LogEvent_CharacterName("Mira");
        // The zeros passed for chapter and vertex win over the place being read, which is why the
        // last event ends with ChapterId=0 Vertex=0.
        game.Get<AnalyticManager>().LogEvent_HardCurrencySpend(15, "Book", "Book", "0", "0");

        Assert.Equal([expected + " Name=Mira"], game.Events("CharacterName"));
        Assert.EndsWith(
            $"ChapterId=0 Vertex=0 {NoVip} Value=15 ItemName=Book ItemType=Book", game.Events("HardCurrencySpend")[^1]);
    }

    [Fact]
    public void Values_keep_their_types_and_unusable_ones_are_dropped_alone()
    {
        using var game = TestGame.Start();

        // Numbers stay numbers, the flag becomes the text "True" and the text "0" stays text. The
        // null and the array are the two of six that are left out, and the event is still sent
        // with the other four.
        game.Get<AnalyticManager>().LogEvent("Mixed", new EventProperties()
            .With("Whole", 5).With("Flag", true).With("Text", "0").With("Part", 0.5f).With("None", null).With("Odd", new int[1]));

        Assert.Equal("""{"Whole":5,"Flag":"True","Text":"0","Part":0.5}""", game.Reported("event")[^1].Value.ToJsonString());
        Assert.Equal((1, 1), (game.Logged("Mixed with 4/6 properties"), game.Logged("Unknown parameter Odd")));
    }

    [Fact]
    public void Properties_outlive_the_run_and_AdsOrPay_is_sent_once_in_an_installation()
    {
        using var game = TestGame.Start(crystals: 350);
        View(19);
        Assert.Empty(game.Events("AdsOrPay"));
        View(1);

        game.Restart();
        View(1);

        Assert.Single(game.Events("AdsOrPay"));
        // The first 0 comes from the start, and 19 and 20 from the two calls. The second 20 is the
        // stored count reported again after the restart, and 21 is the last view, which sends no
        // second AdsOrPay.
        Assert.Equal(["0", "19", "20", "20", "21"], Values(game, "RewardedAdViewed"));
        Assert.Contains($"{NoBook} StartBookNumber=0", game.Events("SessionEnd"));

        // Adds the videos before asking for the event, since the event depends on the count: 19
        // are too few, and the twentieth sets it off.
        void View(int videos)
        {
            game.Get<AnalyticManager>().RewardedAdViewed.Value += videos;
            game.Get<AnalyticManager>().LogEvent_AdsOrPay();
        }
    }

    [Fact]
    public void A_gain_is_reported_only_for_a_currency_that_the_server_credited()
    {
        using var game = TestGame.Start();
        var analytics = game.Get<AnalyticManager>();
        // Remembers the balances that later gains are compared with, so it has to come before the
        // server's credit and the profile request that brings it to the game.
        analytics.StoreCurrencies();
        game.Server.Crystals += 10;
        game.Await(game.Client.AppProfileGetRequest());

        // The comparison decides only whether to report; the amount is the caller's. The balance
        // rose by 10 and the event still says 4, while the unchanged keys give no event.
        analytics.LogCreditedGain("crystal", 4, "daily_login", "DailyReward");
        analytics.LogCreditedGain("key", 1, "watch_ad", "DailyReward");

        Assert.Equal(["Value=4"], game.Events("HardCurrencyGain", "Value"));
        Assert.Empty(game.Events("KeyGain"));
    }

    [Fact]
    public void Without_the_service_the_game_starts_and_reports_nothing()
    {
        using var game = TestGame.Start(prepare: starting =>
        {
            starting.ExpectError("Could not resolve all");
            // Set before the start, because the game looks at the service's status while starting.
            LocalAnalytics.Current.Status = DependencyStatus.Unavailable;
        });

        // The events are still raised and traced in the log; only the file stays empty.
        Assert.NotEqual(0, game.Logged("AnalyticManager.LogEvent: LoadingStage"));
        Assert.Equal("", game.AnalyticsText());
    }

    [Fact]
    public void The_file_keeps_to_its_size_and_ends_with_the_newest_report()
    {
        using var scene = new TestScene();
        var service = LocalAnalytics.Current;
        service.EnableCrashCollection();
        service.SetCustomKey("__CurView", "MenuView");

        // Thirty-five lines of a tenth of the limit make three and a half files' worth. Only two
        // files may remain, so the oldest lines have to be dropped.
        for (var line = 0; line < 35; line++)
        {
            service.AddBreadcrumb(new string('x', LocalAnalytics.MaxFileBytes / 10));
        }

        service.RecordException(new InvalidOperationException("Out of tea"));

        var files = new DirectoryInfo(scene.Runtime.Options.DataFolder).GetFiles("analytics*");
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LocalAnalytics.MaxFileBytes));
        // Reported reads the current file alone, so this also shows that the newest report is not
        // in the older of the two.
        Assert.Equal(
            """{"message":"Out of tea","keys":{"__CurView":"MenuView"}}""",
            Assert.Single(scene.Reported("exception")).Value.ToJsonString());
    }

    /// <summary>
    /// The stored count is the next number to give, not the number of books held: with a count of
    /// 3, x gets 3, y gets 4, x keeps 3, and 5 is stored. Nothing stored starts at 1 without a
    /// warning; an object without the count, or text that cannot be parsed, starts at 1 with one.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData("""{"<books:count>":3,"a":1,"b":2}""", 3, 0)]
    [InlineData("{broken", 1, 1)]
    [InlineData("""{"a":1}""", 1, 1)]
    [InlineData("", 1, 1)]
    public void Books_keep_their_numbers_and_an_unreadable_order_starts_afresh(string? stored, int first, int warnings)
    {
        using var scene = new TestScene();
        if (stored != null)
        {
            Preferences.SetText("order", stored);
        }

        var keeper = new AnalyticBookOrderKeeper("order");

        Assert.Equal([first, first + 1, first], new[] { "x", "y", "x" }.Select(keeper.GetBookOrder));
        // A second keeper knows only what was stored, so finding the same number shows that it was
        // saved when it was given.
        Assert.Equal(first + 1, new AnalyticBookOrderKeeper("order").GetBookOrder("y"));
        Assert.Equal(first + 2, (int)JsonNode.Parse(Preferences.GetText("order"))![AnalyticBookOrderKeeper.OrderKey]!);
        Assert.Equal(warnings, scene.Logged("starts afresh"));
    }

    /// <summary>
    /// All reported values of one property as text, oldest first, with repeats kept.
    /// </summary>
    private static List<string> Values(TestGame game, string property) =>
        [.. game.Reported("property").Where(line => line.Name == property).Select(line => line.Value.ToString())];
}
