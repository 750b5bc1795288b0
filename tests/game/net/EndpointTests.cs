using Newtonsoft.Json;
using static Amberlane.Game.NetworkManager;

namespace Amberlane.Game.Tests;

/// <summary>Every request against the real server; the session, storage and log ones have their own tests.</summary>
public sealed class EndpointTests : IDisposable
{
    private const string Book = "harbour";
    private const int PaidOption = 0;

    private readonly TestGame _game = TestGame.Start(crystals: 100);

    private NetworkManager Client => _game.Client;

    private static BookSyncApiResponse.BookProgress Progress =>
        BookManager.BookProgresses!.Single(book => book.Id == Book);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_start_chain_reads_the_configuration_the_books_and_the_profile()
    {
        var (config, list) = (ConfigManager.MainConfigData, ConfigManager.BookListConfigData);
        Assert.Equal((1200, 0.25f), (config.Energy.RestoreDelayInSeconds, config.Vip!.VIPDiscount));
        Assert.Equal("bank_crystal", config.Ads.CurrentBank![0].Placement);
        Assert.InRange(TimeUtils.CurrentUnixTime - NetworkManager.ServerTimeMillis, 0, 60_000);

        Assert.Equal((Book, false), (list.DefaultBookId, list.ContainsBook("letters")));
        Assert.Equal(["ch_1", "ch_2"], list.FindBook("verel")!.Chapters.Select(chapter => chapter.Id));
        var coming = BookManager.BooksNotReleased.Single(book => book.Id == "verel").Chapters[0];
        Assert.Equal(("ch_3", NetworkManager.ServerTimeMillis), (coming.Id, coming.ServerTimestampMillis));

        var rewards = _game.Get<RewardManager>();
        Assert.Equal((100, "GB"), (GameManager.GameState.InventoryManagerState.Items["crystal"], NetworkManager.Country));
        Assert.InRange(rewards.TillDailyReward, 1, 86_400);
        Assert.Equal(rewards.TillDailyReward, rewards.DailyRewardRemaining.TargetSeconds);
        Assert.Same(Client.AppServerTimeRequest(), Client.AppServerTimeRequest());
    }

    [Fact]
    public void Reading_a_book_keeps_the_copy_of_the_progress_up_to_date()
    {
        _game.Await(Client.AppChapterOpenRequest(Book, "ch_1"));
        _game.Await(Client.AppValidateCmdRequest(Book, "ch_1", "selectOption", "V25", PaidOption));
        Assert.Equal(Extensions.GetIntegerOptionType(PaidOption), Progress.Chapters["ch_1"].PaidOptions["selectOption"]["V25"]);

        var position = new Dictionary<string, object> { [Book] = new { CurVertex = "V9", CurLocationID = "quay" } };
        _game.Await(Client.AppCmdBatchValidateRequest(new { Currents = position, Cmds = Array.Empty<object>() }));
        Assert.Equal(("V9", "quay"), (Progress.CurrentVertex, Progress.CurrentLocationID));

        _game.Await(Client.AppCharacterMetRequest(Book, "Elias"));
        Assert.Contains("Elias", Progress.familiarChars.Keys);
        _game.Await(Client.AppResetChapterRequest(Book, "ch_1", new Dictionary<string, int>()));
        Assert.NotEqual("V9", Progress.CurrentVertex);

        Read("ch_1");
        Assert.True(Progress.Chapters["ch_1"].Completed);
        _game.Server.Keys = 0;
        Assert.Throws<RequestRefusedException>(() => _game.Await(Client.AppChapterOpenRequest(Book, "ch_2")));
        _game.Await(Client.AppResetBookRequest(Book));
        Assert.DoesNotContain(Progress.Chapters.Values, chapter => chapter.Completed);

        var likes = ConfigManager.BookListConfigData.FindBook(Book)!.Likes;
        _game.Await(Client.AppLikeBookRequest(Book).Then(Client.AppBookListRequest));
        Assert.Equal(likes + 1, ConfigManager.BookListConfigData.FindBook(Book)!.Likes);
    }

    [Fact]
    public void A_draw_reaches_its_caller_the_progress_and_the_illustration_quest()
    {
        var drawn = (Try: 0, Id: "");
        Read("ch_1", "ch_2");
        _game.Await(Client.AppChapterOpenRequest(Book, "ch_3"));
        _game.Await(Client.AppСmdDrawingDoRequest(Book, "ch_3", "S1", (tries, id) => drawn = (tries, id)));
        var lottery = Progress.Chapters["ch_3"].DrawingOptions["S1"];
        Assert.Equal((1, lottery.last), drawn);

        _game.Await(Client.AppDrawingQuestList());
        var quest = QuestManager.DrawingQuests.Values.Single(quest => quest.tasks[0].type == "drawing_harbour_ch_3_S1");
        Assert.Equal(1, quest.tasks.Single(task => task.extra == drawn.Id).progress);
        _game.Await(Client.AppDrawingsCollectRequest(quest.id));
    }

    [Fact]
    public void Quests_and_the_calendar_are_listed_advanced_and_collected()
    {
        var advances = 0;
        _game.Await(Client.AppDailyQuestListRequest());
        EventManager.OnDailyQuestProgress += () => advances++;
        _game.Await(Client.AppDailyQuestTriggerRequest(Constants.MakeFreeChoiceQuestId));
        Assert.Equal(2, Earned(() => Client.AppDailyQuestCollectRequest(Constants.DailyLoginQuestId)));
        _game.Await(Client.AppDailyQuestListRequest());
        Assert.Equal((1, 80), (advances, _game.Get<QuestManager>().TotalPoints));

        Read("ch_1");
        _game.Await(Client.AppQuestListRequest());
        var bookworm = QuestManager.GroupedAchievements["bookworm"];
        Assert.Equal([1, 4, 9], bookworm.Select(quest => quest.tasks[0].total));
        Assert.Equal(5, Earned(() => Client.AppQuestCollectRequest(bookworm[0].id)));

        _game.ExpectError("Something wrong, /dailyquest/total/collect");
        Assert.Equal(0, Earned(Client.AppDailyQuestTotalCollectRequest));

        var rewards = _game.Get<RewardManager>();
        _game.Await(Client.AppCalendarGetRequest());
        Assert.Equal(rewards.payload!.calendar[0].items["crystal"], Earned(Client.AppCalendarTakeRewardRequest));
        Assert.True(rewards.IsCalendarRewardCollected);
    }

    [Fact]
    public void Purchases_adverts_and_incomes_are_credited()
    {
        var checkedSkus = new List<string>();
        _game.Bus.OnPaymentCheckComplete += checkedSkus.Add;
        _game.Await(Client.AppPaymentListRequest());
        var transaction = (string)_game.Sandbox("purchase", new { sku = "crystals_20" })["transactionId"]!;
        _game.Get<PluginsManager>().PendingTransactions[transaction] = "crystal";
        Assert.Equal(
            BankManager.PaymentList["crystals_20"].drop!["crystal"],
            Earned(() => Client.AppPaymentCheckRequest(transaction, "crystals_20")));
        _game.Until(() => checkedSkus is ["crystals_20"]);

        var bankVideo = new Dictionary<string, string> { ["bank_0_4_7"] = "bank_0" };
        Assert.Equal(5, Earned(() => Client.AppRewardedAdCheckRequest(bankVideo)));
        _game.Await(Client.AppRewardedAdCheckRequest(Enums.AdType.BankKeyAd, 0, isTrelliso: true));

        _game.Sandbox("offerwall", new { userId = NetworkManager.UserId });
        _game.Await(Client.AppIncomesListRequest());
        var income = RewardManager.IncomesList!.Single(income => income.items.GetValueOrDefault("crystal") == "8");
        Assert.Equal(8, Earned(() => Client.AppIncomeAcceptRequest([income.id])));
        var refusal = Assert.Throws<RequestRefusedException>(() => _game.Await(Client.AppIncomeAcceptRequest(["unknown"])));
        Assert.Equal("Income not accepted!", refusal.Message);
    }

    [Fact]
    public void Offers_passes_the_moneybox_and_events_are_read()
    {
        Read("ch_1", "ch_2");
        _game.Await(Client.AppExclusiveConditionsListRequest());
        var (type, places) = BankManager.SpecialOfferTriggers.Single();
        _game.Await(Client.AppExclusiveConditionReportRequest(type, "harbour%ch_2", places["harbour%ch_2"][0]));
        _game.Await(Client.AppExclusivesListRequest());
        var offer = Assert.Single(BankManager.ExclusivesList);
        Assert.Equal(7_200_000, offer.durationMillis);
        _game.Await(Client.AppOfferBuyRequest(offer.offers[0].id));

        var listed = AnswerTo<DayPassesResponse>(Client.AppDayPassGetRequest, "/daypass/get").payload!;
        Assert.Equal(("verel", true), (listed.dayPasses[0].book, listed.dayPasses[0].@new));
        var activated = AnswerTo<DayPassesResponse>(() => Client.AppDayPassActivateRequest("welcome_pass", "verel"), "/activate");
        Assert.Equal(43_200, activated.payload!.dayPasses[0].tillEnd);
        var cancelled = AnswerTo<DayPassesResponse>(() => Client.AppDayPassCancelRequest("day_pass", Book), "/cancel");
        Assert.Contains(cancelled.payload!.paidDayPasses, pass => pass is { book: Book, tillEnd: <= 0 });

        Assert.NotNull(AnswerTo<MoneyKeeperResponse>(Client.MoneyKeeperGetRequest, "/moneykeeper/get").payload);
        var bonus = Assert.Single(AnswerTo<EventResponse>(Client.EndChapterBonusGetRequest, "/event/list").payload!.events);
        Assert.Equal(("bonus", 6), (bonus.type, bonus.attributes["switchDuration"]));
    }

    /// <summary>The server's answer to a request, which must hold no member that the record lacks.</summary>
    private T AnswerTo<T>(Func<Promise> request, string path)
    {
        var tap = new Tap(path) { InnerHandler = Http.Current.Handler };
        Http.Current.Handler = tap;
        _game.Await(request());
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        return JsonConvert.DeserializeObject<T>(tap.Answer, strict)!;
    }

    private void Read(params string[] chapters)
    {
        foreach (var chapter in chapters)
        {
            _game.Await(Client.AppChapterOpenRequest(Book, chapter).Then(() => Client.AppChapterFinishRequest(Book, chapter)));
        }
    }

    /// <summary>The crystals that a request adds on the server.</summary>
    private int Earned(Func<Promise> request)
    {
        var before = _game.Server.Crystals;
        _game.Await(request());
        return _game.Server.Crystals - before;
    }

    private sealed class Tap(string path) : DelegatingHandler
    {
        public string Answer { get; private set; } = "";

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var response = await base.SendAsync(request, token);
            if (request.RequestUri!.AbsolutePath.EndsWith(path))
            {
                Answer = await response.Content.ReadAsStringAsync(token);
            }

            return response;
        }
    }
}
