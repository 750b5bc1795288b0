namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private const float CheckRetrySeconds = 3;

    public Promise AppIncomesListRequest() => Post<IncomesListResponse>("/income/list", PlatformAndLocalePayload, response =>
    {
        RewardManager.IncomesList = response.payload?.incomes ?? RewardManager.IncomesList;
        _rewardManager.HandleIncomesList();
    });

    /// <summary>Rejected with "Income not accepted!" when the server refuses one of them.</summary>
    public Promise AppIncomeAcceptRequest(IReadOnlyList<string> incomeIds) =>
        new PostTask<IncomeAcceptResponse>("/income/accept", () => new { incomeIds })
        {
            Refusal = response =>
                response is { code: Enums.ResultCode.Ok, payload.faults: var faults } && faults.Exists(incomeIds.Contains)
                    ? RequestRefusedException.IncomeNotAccepted
                    : null,
        }.Send();

    public Promise AppPaymentListRequest() => new PostTask<PaymentListResponse>("/android-payment/list")
    {
        RequiresPayload = true,
        Apply = response =>
        {
            BankManager.PaymentList = response.payload!;
            GameLogger.Log("PaymentList loaded");
        },
    }.Send();

    /// <summary>Has the server credit a store purchase. Its pop-ups go once the quests have caught up with it.</summary>
    public Promise AppPaymentCheckRequest(string transactionId, string sku) =>
        new PostTask<BaseResponse>("/payment/check", () => new { paymentId = transactionId })
        {
            RetrySecondsDelay = CheckRetrySeconds,
            HidesCodes = true,

            // An earlier attempt got through, and only its answer was lost.
            AlsoGood = Enums.ResultCode.PaymentAlreadyVerified,
            Apply = _ => EndPurchase(transactionId, sku),
        }.Send();

    /// <summary>Waits until the server has heard from the advert's provider that it was watched.</summary>
    public Promise AppRewardedAdCheckRequest(Enums.AdType type, int dailiViewCount = 0, bool isTrelliso = false) => CheckAd(
        isTrelliso ? "/trelliso/check" : "/ironsource/check",
        _pluginsManager.GetServerParamsForRewardedAd(type, dailiViewCount));

    public Promise AppRewardedAdCheckRequest(IReadOnlyDictionary<string, string> serverParams) =>
        CheckAd("/ironsource/check", serverParams);

    private static Promise CheckAd(string path, IReadOnlyDictionary<string, string> serverParams) =>
        new PostTask<BaseResponse>(Scoped(path), () => serverParams)
        {
            RetrySecondsDelay = CheckRetrySeconds,
            HidesCodes = true,
        }.Send();

    private void EndPurchase(string transactionId, string sku)
    {
        _pluginsManager.PendingTransactions.Remove(transactionId);
        _questManager.UpdateAllQuestLists().Finally(() =>
        {
            // A purchase restored at start has no wait of its own, but its check held back the hides of others.
            _pluginsManager.EndPurchaseWait(transactionId);
            _eventManager.HandleLoadingHoldReleased();
            _eventManager.HandleHideLineInfoPopUp();
            _eventManager.HandlePaymentCheckComplete(sku);
        });
    }
}
