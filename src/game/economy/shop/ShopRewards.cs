namespace Amberlane.Game;

/// <summary>Showing what a purchase or a video has brought. It is the server that grants it.</summary>
internal static class ShopRewards
{
    /// <summary>A product is shown by the first thing it drops; null when it drops nothing.</summary>
    public static RewardData? FirstOf(Dictionary<string, int>? drop, int factor = 1) =>
        drop?.Select(item => new RewardData { Id = item.Key, Count = item.Value * factor }).FirstOrDefault();

    public static Enums.CurrencyType CurrencyOf(string? itemId) =>
        itemId == Constants.CurrencyKeyId ? Enums.CurrencyType.Key : Enums.CurrencyType.Crystal;

    /// <summary>Resolves once the pop-up is up. With nothing to show, <paramref name="onClose"/> runs at once.</summary>
    public static Promise ShowReward(this UIManager uiManager, RewardData? reward, Action onClose)
    {
        if (reward == null)
        {
            return Promise.Resolved().Then(onClose);
        }

        return uiManager.GetRewardPopUp().Then(popUp =>
        {
            popUp.SetData(reward.Icon, reward, reward.Icon);
            popUp.Show(onClose, putToInventory: true);
        });
    }
}
