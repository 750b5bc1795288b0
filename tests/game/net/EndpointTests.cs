/*
 * Drives the client's requests against the server that TestGame runs, and checks what they leave
 * in the managers, in the server's crystal balance and in the raw answers. Await runs a request to
 * its end and throws if it is refused, so a bare Await is a check too. Read opens and finishes
 * chapters, Earned measures a credit, and AnswerTo catches one answer for a strict read. The last
 * test demands an answer for every path in Records and parses each with unknown members treated as
 * errors. Steps within a test build on the earlier ones, so their order matters.
 */
using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Amberlane.Game.NetworkManager;

namespace Amberlane.Game.Tests;

/// <summary>Every request against the real server; the session, storage and log ones have their own tests.</summary>
public sealed class EndpointTests : IDisposable
{
    /// <summary>
    /// Also spelled out in literals such as "drawing_harbour_ch_3_S1" and "harbour%ch_2", which
    /// have to change with it. It must stay a const, because the pattern that looks for the
    /// cancelled day pass accepts only constants.
    /// </summary>
    private const string Book = "harbour";
    /// <summary>
    /// The reading test compares the stored progress with what Extensions.GetIntegerOptionType
    /// makes of this number, not with the number itself.
    /// </summary>
    private const int PaidOption = 0;

    /// <summary>
    /// A member that the record lacks raises a JsonException, which ReadStrictly catches. Ignoring
    /// nulls keeps a nested null from being written into a property that cannot hold one, but an
    /// unknown member fails even when its value is null.
    /// </summary>
    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>The record that each request's answer is read into, by the end of its path.</summary>
    private static readonly Dictionary<string, Type> Records = new()
    {
        ["/timeservice"] = typeof(string),
        ["/settings"] = typeof(AppSettingsData),
        ["/uuid/create"] = typeof(UuidCreateResponse),
        ["/register"] = typeof(RegisterResponse),
        ["/login"] = typeof(LoginResponse),
        ["/config"] = typeof(MainConfigData),
        ["/time"] = typeof(string),
        ["/book/list"] = typeof(BookListResponse),
        ["/storage/get"] = typeof(StorageGetResponse),
        ["/storage/put"] = typeof(StoragePutResponse),
        ["/daypass/get"] = typeof(DayPassesResponse),
        ["/profile/get"] = typeof(ProfileGetResponse),
        ["/ping"] = typeof(BaseResponse),
        ["/log"] = typeof(BaseResponse),
        ["/link/check"] = typeof(LinkCheckResponse),
        ["/link/commit"] = typeof(BaseResponse),
        ["/chapter/open/sync"] = typeof(BookSyncApiResponse),
        ["/chapter/finish/sync"] = typeof(BookSyncApiResponse),
        ["/chapter/reset/sync"] = typeof(BookSyncApiResponse),
        ["/book/reset/sync"] = typeof(BookSyncApiResponse),
        ["/book/meet"] = typeof(BookSyncApiResponse),
        ["/book/like"] = typeof(BaseResponse),
        ["/validate/command/sync"] = typeof(BookSyncApiResponse),
        ["/validate/command/batch"] = typeof(BookSyncApiResponse),
        ["/book/chapter/sync"] = typeof(BookSyncApiResponse),
        ["/drawings/do"] = typeof(DrawingDoResponse),
        ["/quest/list"] = typeof(QuestListResponse),
        ["/quest/collect"] = typeof(BaseResponse),
        ["/drawings/list"] = typeof(QuestListResponse),
        ["/drawings/collect"] = typeof(BaseResponse),
        ["/dailyquest/list"] = typeof(DailyQuestListResponse),
        ["/dailyquest/collect"] = typeof(BaseResponse),
        ["/dailyquest/total/collect"] = typeof(BaseResponse),
        ["/dailyquest/trigger"] = typeof(BaseResponse),
        ["/calendar"] = typeof(CalendarResponse),
        ["/calendar/take"] = typeof(CalendarTakeResponse),
        ["/event/list"] = typeof(EventResponse),
        ["/exclusive/list"] = typeof(ExclusiveListResponse),
        ["/exclusive/conditions"] = typeof(ExclusiveConditionListResponse),
        ["/exclusive/conditions/report"] = typeof(BaseResponse),
        ["/offer/buy"] = typeof(BaseResponse),
        ["/daypass/activate"] = typeof(DayPassesResponse),
        ["/daypass/cancel"] = typeof(DayPassesResponse),
        ["/moneykeeper/get"] = typeof(MoneyKeeperResponse),
        ["/income/list"] = typeof(IncomesListResponse),
        ["/income/accept"] = typeof(IncomeAcceptResponse),
        ["/android-payment/list"] = typeof(PaymentListResponse),
        ["/payment/check"] = typeof(BaseResponse),
        ["/ironsource/check"] = typeof(BaseResponse),
        ["/trelliso/check"] = typeof(BaseResponse),
    };

    /// <summary>
    /// xUnit builds the class anew for each test, so each begins with its own game. The 100
    /// crystals are the amount that the start test expects in the inventory.
    /// </summary>
    private readonly TestGame _game = TestGame.Start(crystals: 100);

    private NetworkManager Client => _game.Client;

    /// <summary>
    /// Looks the book up again at each use, so an assertion sees the progress as the latest answer
    /// left it, even if the list was replaced. Single throws if the book is missing or present
    /// twice.
    /// </summary>
    private static BookSyncApiResponse.BookProgress Progress =>
        BookManager.BookProgresses!.Single(book => book.Id == Book);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The chain has already run inside TestGame.Start, so up to the last line the test only reads
    /// what the managers kept.
    /// </summary>
    [Fact]
    public void The_start_chain_reads_the_configuration_the_books_and_the_profile()
    {
        var (config, list) = (ConfigManager.MainConfigData, ConfigManager.BookListConfigData);
        // 0.25 is a power of two and exact as a float, so plain equality is enough here.
        Assert.Equal((1200, 0.25f), (config.Energy.RestoreDelayInSeconds, config.Vip!.VIPDiscount));
        Assert.Equal("bank_crystal", config.Ads.CurrentBank![0].Placement);
        // The difference is in milliseconds: the server's time may lag behind the local clock by
        // up to a minute, but a server time ahead of it gives a negative number and fails.
        Assert.InRange(TimeUtils.CurrentUnixTime - NetworkManager.ServerTimeMillis, 0, 60_000);

        Assert.Equal((Book, false), (list.DefaultBookId, list.ContainsBook("letters")));
        Assert.Equal(["ch_1", "ch_2"], list.FindBook("verel")!.Chapters.Select(chapter => chapter.Id));
        // The book list holds ch_1 and ch_2 of this book while the unreleased list begins with
        // ch_3, so the two divide its chapters between them. The stamp must equal the stored
        // server time exactly, not just come close.
        var coming = BookManager.BooksNotReleased.Single(book => book.Id == "verel").Chapters[0];
        Assert.Equal(("ch_3", NetworkManager.ServerTimeMillis), (coming.Id, coming.ServerTimestampMillis));

        var rewards = _game.Get<RewardManager>();
        Assert.Equal((100, "GB"), (GameManager.GameState.InventoryManagerState.Items["crystal"], NetworkManager.Country));
        // 86,400 seconds are one day. The lower bound of 1 means that a countdown which was never
        // set, and so is still 0, fails.
        Assert.InRange(rewards.TillDailyReward, 1, 86_400);
        Assert.Equal(rewards.TillDailyReward, rewards.DailyRewardRemaining.TargetSeconds);
        // Two calls in a row must return the very same promise, so the second caller shares the
        // first one's request.
        Assert.Same(Client.AppServerTimeRequest(), Client.AppServerTimeRequest());
    }

    /// <summary>
    /// The steps feed one another: the position V9 sent in the batch is what the chapter reset must
    /// clear, and the finished ch_1 is what the book reset must undo.
    /// </summary>
    [Fact]
    public void Reading_a_book_keeps_the_copy_of_the_progress_up_to_date()
    {
        _game.Await(Client.AppChapterOpenRequest(Book, "ch_1"));
        _game.Await(Client.AppValidateCmdRequest(Book, "ch_1", "selectOption", "V25", PaidOption));
        Assert.Equal(Extensions.GetIntegerOptionType(PaidOption), Progress.Chapters["ch_1"].PaidOptions["selectOption"]["V25"]);

        // Currents is keyed by book id. Cmds is left empty to show that a position alone is enough
        // to move the vertex and the location.
        var position = new Dictionary<string, object> { [Book] = new { CurVertex = "V9", CurLocationID = "quay" } };
        _game.Await(Client.AppCmdBatchValidateRequest(new { Currents = position, Cmds = Array.Empty<object>() }));
        Assert.Equal(("V9", "quay"), (Progress.CurrentVertex, Progress.CurrentLocationID));

        _game.Await(Client.AppCharacterMetRequest(Book, "Elias"));
        Assert.Contains("Elias", Progress.familiarChars.Keys);
        _game.Await(Client.AppResetChapterRequest(Book, "ch_1", new Dictionary<string, int>()));
        // Asks only that the old position is gone, and leaves open which vertex the reset goes to.
        Assert.NotEqual("V9", Progress.CurrentVertex);

        Read("ch_1");
        Assert.True(Progress.Chapters["ch_1"].Completed);
        // The keys are taken away on the server, so it is the server's refusal of ch_2 that Await
        // turns into an exception.
        _game.Server.Keys = 0;
        Assert.Throws<RequestRefusedException>(() => _game.Await(Client.AppChapterOpenRequest(Book, "ch_2")));
        _game.Await(Client.AppResetBookRequest(Book));
        // Also holds when there are no chapters left, so a reset may either drop them or clear
        // their flags.
        Assert.DoesNotContain(Progress.Chapters.Values, chapter => chapter.Completed);

        // The count is saved as a number before the like. The book list is then fetched again and
        // the book looked up anew, so the comparison uses the server's count.
        var likes = ConfigManager.BookListConfigData.FindBook(Book)!.Likes;
        _game.Await(Client.AppLikeBookRequest(Book).Then(Client.AppBookListRequest));
        Assert.Equal(likes + 1, ConfigManager.BookListConfigData.FindBook(Book)!.Likes);
    }

    /// <summary>
    /// One draw has to show up in three places: in the callback, in the chapter's DrawingOptions
    /// and in the quest task whose extra is the drawn id.
    /// </summary>
    [Fact]
    public void A_draw_reaches_its_caller_the_progress_and_the_illustration_quest()
    {
        // Starts with values that a draw cannot leave, so a callback that is never called fails
        // the comparison with a first try of 1.
        var drawn = (Try: 0, Id: "");
        Read("ch_1", "ch_2");
        _game.Await(Client.AppChapterOpenRequest(Book, "ch_3"));
        _game.Await(Client.AppСmdDrawingDoRequest(Book, "ch_3", "S1", (tries, id) => drawn = (tries, id)));
        var lottery = Progress.Chapters["ch_3"].DrawingOptions["S1"];
        Assert.Equal((1, lottery.last), drawn);

        _game.Await(Client.AppDrawingQuestList());
        // The task type is put together from the book, the chapter and the "S1" given to the draw
        // request, so it singles out the quest of this one draw.
        var quest = QuestManager.DrawingQuests.Values.Single(quest => quest.tasks[0].type == "drawing_harbour_ch_3_S1");
        Assert.Equal(1, quest.tasks.Single(task => task.extra == drawn.Id).progress);
        _game.Await(Client.AppDrawingsCollectRequest(quest.id));
    }

    [Fact]
    public void Quests_and_the_calendar_are_listed_advanced_and_collected()
    {
        var advances = 0;
        _game.Await(Client.AppDailyQuestListRequest());
        // Subscribed after the first listing. The count is read after the trigger, the collect and
        // the second listing, so these three together may raise the event only once.
        EventManager.OnDailyQuestProgress += () => advances++;
        _game.Await(Client.AppDailyQuestTriggerRequest(Constants.MakeFreeChoiceQuestId));
        Assert.Equal(2, Earned(() => Client.AppDailyQuestCollectRequest(Constants.DailyLoginQuestId)));
        // The list is fetched again before TotalPoints is compared, so the 80 is the total after
        // the trigger and the collect.
        _game.Await(Client.AppDailyQuestListRequest());
        Assert.Equal((1, 80), (advances, _game.Get<QuestManager>().TotalPoints));

        Read("ch_1");
        _game.Await(Client.AppQuestListRequest());
        var bookworm = QuestManager.GroupedAchievements["bookworm"];
        // The order counts: the steps of the group must come with rising totals of 1, 4 and 9.
        // Reading ch_1 is enough to collect the first.
        Assert.Equal([1, 4, 9], bookworm.Select(quest => quest.tasks[0].total));
        Assert.Equal(5, Earned(() => Client.AppQuestCollectRequest(bookworm[0].id)));

        // The expected error is announced before the request that logs it. The refusal does not
        // reject the promise: Await returns normally and the balance stays as it was.
        _game.ExpectError("Something wrong, /dailyquest/total/collect");
        Assert.Equal(0, Earned(Client.AppDailyQuestTotalCollectRequest));

        var rewards = _game.Get<RewardManager>();
        _game.Await(Client.AppCalendarGetRequest());
        // C# evaluates arguments from left to right, so the promised reward is read from the
        // calendar before the take request can change it.
        Assert.Equal(rewards.payload!.calendar[0].items["crystal"], Earned(Client.AppCalendarTakeRewardRequest));
        Assert.True(rewards.IsCalendarRewardCollected);
    }

    [Fact]
    public void Purchases_adverts_and_incomes_are_credited()
    {
        var checkedSkus = new List<string>();
        _game.Bus.OnPaymentCheckComplete += checkedSkus.Add;
        _game.Await(Client.AppPaymentListRequest());
        // The sandbox makes the purchase on the server and returns its id. The same id is then
        // entered as pending by hand, so that the check finds it on both sides.
        var transaction = (string)_game.Sandbox("purchase", new { sku = "crystals_20" })["transactionId"]!;
        _game.Get<PluginsManager>().PendingTransactions[transaction] = "crystal";
        // The expected amount comes from the payment list fetched above, so the test follows the
        // price list instead of fixing a number.
        Assert.Equal(
            BankManager.PaymentList["crystals_20"].drop!["crystal"],
            Earned(() => Client.AppPaymentCheckRequest(transaction, "crystals_20")));
        // The event may come later than the request's own end, hence the wait. The pattern accepts
        // exactly one entry, so a second report seen by then does not match.
        _game.Until(() => checkedSkus is ["crystals_20"]);

        var bankVideo = new Dictionary<string, string> { ["bank_0_4_7"] = "bank_0" };
        Assert.Equal(5, Earned(() => Client.AppRewardedAdCheckRequest(bankVideo)));
        // This overload only has to be accepted; its credit is not measured, as Earned looks at
        // crystals alone.
        _game.Await(Client.AppRewardedAdCheckRequest(Enums.AdType.BankKeyAd, 0, isTrelliso: true));

        _game.Sandbox("offerwall", new { userId = NetworkManager.UserId });
        _game.Await(Client.AppIncomesListRequest());
        // Amounts in an income are texts, hence "8" in quotes. GetValueOrDefault gives null for an
        // income without crystals, which then simply does not match.
        var income = RewardManager.IncomesList!.Single(income => income.items.GetValueOrDefault("crystal") == "8");
        Assert.Equal(8, Earned(() => Client.AppIncomeAcceptRequest([income.id])));
        var refusal = Assert.Throws<RequestRefusedException>(() => _game.Await(Client.AppIncomeAcceptRequest(["unknown"])));
        Assert.Equal("Income not accepted!", refusal.Message);
    }

    [Fact]
    public void Offers_passes_the_moneybox_and_events_are_read()
    {
        // Both chapters are finished first, since the condition reported below belongs to the
        // place "harbour%ch_2".
        Read("ch_1", "ch_2");
        _game.Await(Client.AppExclusiveConditionsListRequest());
        // Takes apart the only entry: a condition type, and its places keyed by book and chapter
        // with a percent sign between them. The first value listed for the place is what gets
        // reported.
        var (type, places) = BankManager.SpecialOfferTriggers.Single();
        _game.Await(Client.AppExclusiveConditionReportRequest(type, "harbour%ch_2", places["harbour%ch_2"][0]));
        // Fetched after the report, and must then hold exactly one offer. Its 7,200,000
        // milliseconds are two hours.
        _game.Await(Client.AppExclusivesListRequest());
        var offer = Assert.Single(BankManager.ExclusivesList);
        Assert.Equal(7_200_000, offer.durationMillis);
        _game.Await(Client.AppOfferBuyRequest(offer.offers[0].id));

        var listed = AnswerTo<DayPassesResponse>(Client.AppDayPassGetRequest, "/daypass/get").payload!;
        Assert.Equal(("verel", true), (listed.dayPasses[0].book, listed.dayPasses[0].@new));
        var activated = AnswerTo<DayPassesResponse>(() => Client.AppDayPassActivateRequest("welcome_pass", "verel"), "/activate");
        Assert.Equal(43_200, activated.payload!.dayPasses[0].tillEnd);
        var cancelled = AnswerTo<DayPassesResponse>(() => Client.AppDayPassCancelRequest("day_pass", Book), "/cancel");
        // A cancelled pass is not removed from the answer: it stays among the paid ones with a
        // tillEnd of zero or less.
        Assert.Contains(cancelled.payload!.paidDayPasses, pass => pass is { book: Book, tillEnd: <= 0 });

        Assert.NotNull(AnswerTo<MoneyKeeperResponse>(Client.MoneyKeeperGetRequest, "/moneykeeper/get").payload);
        var bonus = Assert.Single(AnswerTo<EventResponse>(Client.EndChapterBonusGetRequest, "/event/list").payload!.events);
        Assert.Equal(("bonus", 6), (bonus.type, bonus.attributes["switchDuration"]));
    }

    /// <summary>
    /// Records is checked in both directions: each path in it must have been answered, and an
    /// answer whose path it lacks makes the lookup fail. A new endpoint therefore needs both an
    /// entry there and a request here.
    /// </summary>
    [Fact]
    public void Every_request_with_a_sender_is_answered_and_every_answer_fits_its_record()
    {
        _game.Seconds(1);
        // The recorder wraps the handler in use, so requests still reach the server. It misses
        // what TestGame.Start has sent, which is why the start chain is sent again below.
        var tap = new Recorder { InnerHandler = Http.Current.Handler };
        Http.Current.Handler = tap;
        var identity = _game.Sandbox("social", new { name = "Anna" });
        // The identity is stored before the link check. Records also demands /link/commit, which
        // no call here asks for by name, so it has to follow from another request.
        Preferences.SetText("fbuserid", (string)identity["socialId"]!);
        Secrets.Set("fbtoken", (string)identity["accessToken"]!);
        _game.ExpectError("Something wrong, /dailyquest/total/collect");

        // Each request starts while the array is being built, so all of them are under way
        // together before the wait begins.
        Promise[] startChain =
        [
            Client.AppServiceServerTimeRequest(), Client.AppSettingsRequest(), Client.StartUserSession(),
            Client.AppMainConfigRequest(), Client.AppServerTimeRequest(), Client.AppBookListRequest(),
            Client.AppDayPassGetRequest(), Client.AppProfileGetRequest(),
            Client.AppPingRequest(), Client.AppStoragePutRequest(), Client.AppLogRequest("text", 1), Client.AppLinkCheckRequest(),
        ];
        _game.Await(Promise.All(startChain));
        // Sent after the chain has ended, so the storage put is complete by then.
        _game.Await(Client.AppStorageGetRequest(fromSocialLink: false));

        _game.Await(Client.AppChapterOpenRequest(Book, "ch_1"));
        _game.Await(Client.AppValidateCmdRequest(Book, "ch_1", "selectOption", "V25", PaidOption));
        _game.Await(Client.AppCmdBatchValidateRequest(new { Currents = new { }, Cmds = Array.Empty<object>() }));
        _game.Await(Client.AppCharacterMetRequest(Book, "Elias"));
        _game.Await(Client.AppLikeBookRequest(Book));
        _game.Await(Client.AppChapterFinishRequest(Book, "ch_1"));
        Read("ch_2");
        _game.Await(Client.AppChapterOpenRequest(Book, "ch_3"));
        _game.Await(Client.AppСmdDrawingDoRequest(Book, "ch_3", "S1", null));
        // The spread copies the list, so an answer that changes BookProgresses cannot alter the
        // argument.
        _game.Await(Client.AppChapterSyncTaskRequest([.. BookManager.BookProgresses!]));

        _game.Await(Client.AppDailyQuestListRequest());
        _game.Await(Client.AppDailyQuestTriggerRequest(Constants.MakeFreeChoiceQuestId));
        _game.Await(Client.AppDailyQuestCollectRequest(Constants.DailyLoginQuestId));
        _game.Await(Client.AppDailyQuestTotalCollectRequest());
        _game.Await(Client.AppQuestListRequest());
        _game.Await(Client.AppQuestCollectRequest(QuestManager.GroupedAchievements["bookworm"][0].id));
        _game.Await(Client.AppDrawingQuestList());
        _game.Await(Client.AppDrawingsCollectRequest(QuestManager.DrawingQuests.Keys.First()));
        _game.Await(Client.AppCalendarGetRequest().Then(Client.AppCalendarTakeRewardRequest));
        _game.Await(Client.EndChapterBonusGetRequest());
        // The resets come after the sync and the quest collects, so that those still work on a
        // book with progress.
        _game.Await(Client.AppResetChapterRequest(Book, "ch_3", new Dictionary<string, int>()));
        _game.Await(Client.AppResetBookRequest(Book));

        _game.Await(Client.AppPaymentListRequest());
        var transaction = (string)_game.Sandbox("purchase", new { sku = "crystals_20" })["transactionId"]!;
        _game.Await(Client.AppPaymentCheckRequest(transaction, "crystals_20"));
        _game.Await(Client.AppRewardedAdCheckRequest(Enums.AdType.BankCryAd));
        _game.Await(Client.AppRewardedAdCheckRequest(Enums.AdType.BankKeyAd, 0, isTrelliso: true));
        _game.Sandbox("offerwall", new { userId = NetworkManager.UserId });
        _game.Await(Client.AppIncomesListRequest());
        // Accepts whatever the list holds, so it does not depend on how many incomes the server
        // has by now.
        _game.Await(Client.AppIncomeAcceptRequest([.. RewardManager.IncomesList!.Select(income => income.id)]));
        _game.Await(Client.AppExclusiveConditionsListRequest());
        var (type, places) = BankManager.SpecialOfferTriggers.Single();
        _game.Await(Client.AppExclusiveConditionReportRequest(type, "harbour%ch_2", places["harbour%ch_2"][0]));
        _game.Await(Client.AppExclusivesListRequest());
        _game.Await(Client.AppOfferBuyRequest(BankManager.ExclusivesList[0].offers[0].id));
        _game.Await(Client.AppDayPassActivateRequest("welcome_pass", "verel"));
        _game.Await(Client.AppDayPassCancelRequest("day_pass", Book));
        _game.Await(Client.MoneyKeeperGetRequest());
        _game.Await(Client.AppUuidCreateRequest().Then(Client.AppRegisterRequest).Then(Client.AppLoginRequest));

        // Comparing with an empty list instead of testing a flag makes a failure name the paths
        // that were not answered.
        Assert.Equal([], Records.Keys.Where(path => !tap.Answers.Any(answer => answer.Path.EndsWith(path))));
        foreach (var (path, answer) in tap.Answers)
        {
            // Paths are matched by their end because they can carry a prefix, as in
            // /zu_test/book/list. The longest match wins, and MaxBy throws when there is none,
            // since a key-value pair cannot be null.
            var record = Records.Where(known => path.EndsWith(known.Key)).MaxBy(known => known.Key.Length).Value;
            // A record type of string marks an answer that is a bare number and not a JSON object,
            // such as the server time; parsing it is its whole check.
            var read = record == typeof(string) ? long.Parse(answer) : ReadStrictly(path, answer, record);
            // Only a BaseResponse has a code to judge, so other records pass once they have been
            // read. The total collect is let through because its refusal was announced above.
            Assert.True(read is not BaseResponse { code: not Enums.ResultCode.Ok } || path.EndsWith("/total/collect"), path);
        }
    }

    /// <summary>
    /// Turns malformed JSON as well as an unknown or ill-fitting member into a test failure that
    /// names the path, which the JSON error alone would not.
    /// </summary>
    private static object? ReadStrictly(string path, string answer, Type record)
    {
        try
        {
            // A null member carries nothing that could be lost.
            var members = JObject.Parse(answer);
            // ToList copies the matches first, because removing members while walking through them
            // would disturb the enumeration. Only the top level is stripped.
            members.Properties().Where(member => member.Value.Type == JTokenType.Null).ToList().ForEach(member => member.Remove());
            return members.ToObject(record, JsonSerializer.Create(Strict));
        }
        catch (JsonException error)
        {
            throw new Xunit.Sdk.XunitException($"{path}: {error.Message}");
        }
    }

    /// <summary>The server's answer to a request, which must hold no member that the record lacks.</summary>
    private T AnswerTo<T>(Func<Promise> request, string path)
    {
        // The request comes as a function so that it starts only once the tap is in place. The tap
        // wraps the current handler, so later calls in the same test stack on top of earlier ones.
        var tap = new Tap(path) { InnerHandler = Http.Current.Handler };
        Http.Current.Handler = tap;
        _game.Await(request());
        // Nulls are not skipped here as they are in Strict, so a null for a member that cannot
        // hold one fails too.
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        return JsonConvert.DeserializeObject<T>(tap.Answer, strict)!;
    }

    private void Read(params string[] chapters)
    {
        foreach (var chapter in chapters)
        {
            // The finish request is built inside the lambda, so it is sent only after the open was
            // answered. Chapters are taken strictly in the order given.
            _game.Await(Client.AppChapterOpenRequest(Book, chapter).Then(() => Client.AppChapterFinishRequest(Book, chapter)));
        }
    }

    /// <summary>The crystals that a request adds on the server.</summary>
    private int Earned(Func<Promise> request)
    {
        // Read before the function is called, since a request already under way might have been
        // credited. The result is a net change: spending in the same request would lower it.
        var before = _game.Server.Crystals;
        _game.Await(request());
        return _game.Server.Crystals - before;
    }

    /// <summary>Keeps every answer of the game server.</summary>
    private sealed class Recorder : DelegatingHandler
    {
        /// <summary>
        /// Several requests can be answered at the same time, as in the start chain, so the
        /// collection has to take concurrent writes.
        /// </summary>
        public ConcurrentQueue<(string Path, string Answer)> Answers { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var response = await base.SendAsync(request, token);
            var path = request.RequestUri!.AbsolutePath;
            // Files under /cdn/ have no record, and keeping their answers would make the lookup in
            // Records throw.
            if (!path.StartsWith("/cdn/", StringComparison.Ordinal))
            {
                // Reading the content as a string buffers it, so the client can still read the
                // same response afterwards.
                Answers.Enqueue((path, await response.Content.ReadAsStringAsync(token)));
            }

            return response;
        }
    }

    /// <summary>
    /// Keeps the latest answer whose path has the given end, so a repeated request replaces the
    /// earlier one.
    /// </summary>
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
