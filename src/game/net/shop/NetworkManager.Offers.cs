/*
 * Posts the requests for special offers, day passes, the moneybox and the account's settings, and
 * hands the answers to the managers that keep the data. The lists of offers and triggers become
 * empty when an answer has no payload, so older entries do not outlive it. The day pass requests
 * share TakeDayPasses, and the get request also passes on the paid passes.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    public Promise AppExclusivesListRequest() => Post<ExclusiveListResponse>(
        "/exclusive/list",
        PlatformAndLocalePayload,
        response => BankManager.ExclusivesList = response.payload?.exclusives ?? []);

    public Promise AppExclusiveConditionsListRequest() => Post<ExclusiveConditionListResponse>(
        "/exclusive/conditions",
        PlatformPayload,
        response => BankManager.SpecialOfferTriggers = response.payload?.conditions ?? []);

    public Promise AppExclusiveConditionReportRequest(string type, string key, string value) =>
        Post("/exclusive/conditions/report", () => new { type, key, value });

    public Promise AppOfferBuyRequest(int offerId) => Post("/offer/buy", () => new { platform = Platform, offerId });

    /// <summary>
    /// Sends the keys of the books in the live state, or null as openedBooks while no state is
    /// loaded.
    /// </summary>
    public Promise AppDayPassGetRequest() => Post<DayPassesResponse>(
        Scoped("/daypass/get"),
        () => new { openedBooks = GameManager.GameState?.BookManagerState.Books.Keys },
        response =>
        {
            TakeDayPasses(response);
            _dayPassManager.SetDayPasses(response.payload?.paidDayPasses);
        });

    public Promise AppDayPassActivateRequest(string dayPassId, string bookId) =>
        Post<DayPassesResponse>(Scoped("/daypass/activate"), () => new { dayPassId, bookId }, TakeDayPasses);

    public Promise AppDayPassCancelRequest(string dayPassId, string bookId) =>
        Post<DayPassesResponse>(Scoped("/daypass/cancel"), () => new { dayPassId, bookId }, TakeDayPasses);

    public Promise MoneyKeeperGetRequest() => Post<MoneyKeeperResponse>(Scoped("/moneykeeper/get"), null, response =>
    {
        // An answer without a payload leaves the moneybox manager as it was.
        if (response.payload is { } moneybox)
        {
            _moneyboxManager.HandleResponseData(moneybox);
        }
    });

    public Promise AppSettingsGetRequest() => Post<SettingsGetResponse>("/settings/get", PlatformAndLocalePayload, response =>
    {
        // AppExclusivesListRequest writes the same list, so whichever answer comes last stands.
        BankManager.ExclusivesList = response.payload?.exclusives ?? [];
        RewardManager.IncomesList = response.payload?.incomes;
    });

    private void TakeDayPasses(DayPassesResponse response) => _dayPassManager.SetDayPasses(response.payload?.dayPasses);
}
