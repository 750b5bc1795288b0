/*
 * Fetches the player's profile and hands its values out to the inventory, book, reward, bank and
 * bonus managers. TakeProfile runs as the request's Apply, before the promise resolves. An
 * exception in it is logged with FaultPrefix and the promise still resolves.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The player's country code, from the last profile.</summary>
    public static string? Country => Client.Country;

    /// <summary>Reads the currencies, reputations and timers again; they are in place when the promise resolves.</summary>
    public Promise AppProfileGetRequest() => new PostTask<ProfileGetResponse>("/profile/get")
    {
        RequiresPayload = true,
        Apply = response => TakeProfile(response.payload!),
        FaultPrefix = "[TEST] AppProfileGetRequest.Exception:\n",
    }.Send();

    private void TakeProfile(ProfileGetResponse.ProfileGetResponsePayload profile)
    {
        // Both currencies must be in items, because the indexer throws on a missing key and the
        // rest of the profile is then not applied.
        _inventoryManager.SetValueForItem(Constants.CurrencyKeyId, profile.items[Constants.CurrencyKeyId]);
        _inventoryManager.SetValueForItem(Constants.CurrencyCrystalId, profile.items[Constants.CurrencyCrystalId]);
        _inventoryManager.sinceLastPayment = profile.sinceLastPayment;
        _inventoryManager.sinceVIPEnds = profile.sinceVIPEnds;
        _bookManager.UpdateReputations(profile.items);
        _endChapterBonusManager.AddBookCrystalItems(profile.items);
        // The energy and daily timers are each stored twice, as plain seconds and as the target of
        // a countdown, and the two must be set together.
        _rewardManager.TillEnergyUpdate = profile.tillEnergyUpdate;
        _rewardManager.EnergyRestoreRemaining.SetTarget(seconds: profile.tillEnergyUpdate);
        _rewardManager.TillDailyReward = profile.tillDailyQuests;
        _rewardManager.DailyRewardRemaining.SetTarget(seconds: profile.tillDailyQuests);
        _rewardManager.PendingAdIdx = profile.adsId;
        _bankManager.SetVipTime(profile.tillVIP);
        // This call and UpdateData below are not given the profile, so they come after the values
        // set above.
        _analyticManager.UpdateProfile();
        _endChapterBonusManager.UpdateData();
        Client.Country = profile.country;
    }
}
