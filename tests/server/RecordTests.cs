/*
 * Pins the JSON shape of the server's answers: which members each record has, in which order, and
 * which of them may be null. The test first brings the player into a state where the lists it
 * looks into have a first element, then gathers the answers under short names. A table of paths
 * and expected member names is checked against them, and Nulls walks the whole tree for null
 * values. A new member in an answer therefore needs its name added at the right place in the
 * table.
 */
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

public class RecordTests : ServerTest
{
    // Records that the game reads as "none" when absent; every map and list is sent, empty or not.
    private static readonly string[] MayBeNull =
        ["NameKey", "DescriptionKey", "Cost", "ItemCountToEnable", "Reward", "AdsReward", "VIPReward", "dayPass"];

    [Fact]
    public void Every_answer_lists_its_members_in_the_game_order_and_sends_no_null_map_or_list()
    {
        // These calls exist to fill lists that would otherwise be empty, because a path such as
        // "incomes.incomes.0" needs an element to look at.
        Me.Open();
        Me.Choose("selectItem", "V4", 0);
        Me.Ok("~/drawings/do", new { bookId = "tale", chapterId = "ch_1", cmdId = "V7" });
        Me.Ok("/storage/put", new { buckets = new[] { new { id = "sdata", data = "{}" } } });
        Me.Sandbox("offerwall", new { userId = Me.UserId });
        // The wait brings on the timed event and must come before the report. The offer started by
        // the report runs for 100 seconds, so reporting first would let it end before
        // "/exclusive/list" is read.
        Wait(5000);
        Me.Ok("/exclusive/conditions/report", new { type = "cmdExecuted", key = "tale%ch_1", value = "V9" });

        // The first two entries use Send because they check the outer answer itself, with its code
        // and payload; Ok hands back the content. The initializer runs from top to bottom, so each
        // request sees the effects of those above it.
        var answers = new Dictionary<string, JsonNode>
        {
            ["settings"] = Me.Send("~/settings", null),
            ["answer"] = Me.Send("/profile/get", Me.Envelope(null)),
            ["profile"] = Me.Profile,
            ["list"] = Me.Ok("~/book/list"),
            ["draw"] = Me.Ok("~/drawings/do", new { bookId = "tale", chapterId = "ch_1", cmdId = "V7" }),
            ["quests"] = Me.Ok("/quest/list", new { locale = "en" }),
            ["drawings"] = Me.Ok("~/drawings/list", new { locale = "en" }),
            ["daily"] = Me.Ok("/dailyquest/list", new { locale = "en" }),
            ["calendar"] = Me.Ok("~/calendar"),
            ["events"] = Me.Ok("/event/list", new { platform = "android" }),
            ["exclusives"] = Me.Ok("/exclusive/list", new { platform = "android", locale = "en" }),
            ["passes"] = Me.Ok("~/daypass/get", new { openedBooks = new[] { "tale" } }),
            ["box"] = Me.Ok("~/moneykeeper/get"),
            ["incomes"] = Me.Ok("/income/list", new { platform = "android", locale = "en" }),
            ["payments"] = Me.Ok("/android-payment/list"),
            ["storage"] = Me.Ok("/storage/get", new { ownerId = Me.UserId, bucketIds = new[] { "sdata" } }),
        };

        (string Path, string Members)[] records =
        [
            ("settings", "Version VersionIos Server Market CDN Maintenance"),
            ("answer", "requestTime code msg payload"),
            ("profile", "items tillEnergyUpdate tillDailyQuests sinceLastPayment adsId tillVIP country sinceVIPEnds"),
            ("list", "defaultBook books BookProgresses"),
            ("list.books.0", "Id NameKey DescriptionKey Series Category Likes Chapters Attributes"),
            ("list.books.0.Chapters.0", "Id NameKey DescriptionKey Cost ItemCountToEnable Reward AdsReward VIPReward ReleaseAfter"),
            ("list.BookProgresses.0", "Id CurrentLocationID CurrentLocationAnchor CurrentMusicID CurrentVertex CurrentChapter "
                + "Started Chapters familiarChars BoughtLooks"),
            ("list.BookProgresses.0.BoughtLooks.0", "CharacterId ItemType Id"),
            ("list.BookProgresses.0.Chapters.ch_1",
                "Id Started Completed Rewarded StartItems PaidOptions SelectedOptions DrawingOptions"),
            ("list.BookProgresses.0.Chapters.ch_1.DrawingOptions.V7", "tries last"),
            ("draw", "bookProgresses try drawing"),
            ("quests.quests.0", "id state order achievement sinceStartedMillis durationMillis tasks reward vipReward attributes "
                + "localizedStrings"),
            ("quests.quests.0.tasks.0", "type extra progress total reward attributes localizedStrings"),
            ("drawings.quests.0.tasks.1", "type extra progress total reward attributes localizedStrings"),
            ("daily", "totalPoints totalRewarded totalRewards quests"),
            ("daily.quests.0", "id state current total order points tillStart tasks reward vipReward attributes localizedStrings"),
            ("daily.quests.0.tasks.0", "type progress total sinceUpdated attributes localizedStrings"),
            ("calendar", "dayId calendar"),
            ("calendar.calendar.0", "available items vipItems"),
            ("events.events.0", "id sinceStarted duration type attributes"),
            ("exclusives.exclusives.0", "id sinceStartedMillis durationMillis offers attributes localizedStrings"),
            ("exclusives.exclusives.0.offers.0", "id useCount totalCount attributes localizedStrings"),
            ("passes", "dayPasses paidDayPasses"),
            ("passes.paidDayPasses.0", "id type book new tillEnd duration"),
            ("box", "current streak tillFinish"),
            ("incomes.incomes.0", "id sender type msg sinceCreatedMillis items attributes"),
            ("payments.pack", "currency price productId enabled type vipDuration dayPass drop attributes multiplier "
                + "tillMultiplierEnd"),
            ("storage", "storageId updated buckets"),
            ("storage.buckets.0", "id data"),
        ];

        // A JsonNode can have only one parent, and adding one that already sits in another tree
        // throws, hence the deep clone. The keys become the first segment of each path in the
        // table, so "list.books.0" starts at the "list" answer.
        var root = new JsonObject(answers.Select(answer => KeyValuePair.Create(answer.Key, (JsonNode?)answer.Value.DeepClone())));
        // JsonObject enumerates its members in the order they were parsed, so joining the names
        // compares order as well as presence. A missing, extra or moved member fails.
        Assert.All(records, record =>
            Assert.Equal(record.Members, string.Join(' ', root.At(record.Path).AsObject().Select(member => member.Key))));
        // Except leaves the offending names, so a failure shows which members were null. Names are
        // compared without their path: a name in MayBeNull is accepted wherever it occurs.
        Assert.Equal([], Nulls(root).Except(MayBeNull));
    }

    /// <summary>
    /// Yields the name of each null member at any depth, and "[]" for a null list item. For
    /// {"a":null,"b":[null,{"Cost":null}]} the result is a, [], Cost; the caller then drops Cost,
    /// and the other two fail the test.
    /// </summary>
    private static IEnumerable<string> Nulls(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member =>
            member.Value == null ? [member.Key] : Nulls(member.Value)),
        JsonArray items => items.SelectMany(item => item == null ? ["[]"] : Nulls(item)),
        _ => [],
    };
}
