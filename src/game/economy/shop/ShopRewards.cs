namespace Amberlane.Game;

/// <summary>Showing what a purchase or a video has brought. It is the server that grants it.</summary>
internal static class ShopRewards
{
    /// <summary>A product is shown by the first thing it drops; null when it drops nothing.</summary>
    public static RewardData? FirstOf(Dictionary<string, int>? drop, int factor = 1) => AllOf(drop, factor).FirstOrDefault();

    /// <summary>Everything a product drops, in its order.</summary>
    public static List<RewardData> AllOf(Dictionary<string, int>? drop, int factor = 1) =>
        [.. (drop ?? []).Select(item => new RewardData { Id = item.Key, Count = item.Value * factor })];

    public static Enums.CurrencyType CurrencyOf(string? itemId) =>
        itemId == Constants.CurrencyKeyId ? Enums.CurrencyType.Key : Enums.CurrencyType.Crystal;

    /// <summary>Resolves once the pop-up is up. With nothing to show, <paramref name="onClose"/> runs at once.</summary>
    public static Promise ShowReward(this UIManager uiManager, RewardData? reward, Action onClose) =>
        uiManager.ShowRewards(reward == null ? [] : [reward], onClose);

    /// <summary>Shows the rewards one after another; <paramref name="onClose"/> runs after the last.</summary>
    public static Promise ShowRewards(this UIManager uiManager, IReadOnlyList<RewardData> rewards, Action onClose)
    {
        if (rewards.Count == 0)
        {
            return Promise.Resolved().Then(onClose);
        }

        return uiManager.GetRewardPopUp().Then(popUp => popUp.ShowInTurn(rewards, onClose, putToInventory: true));
    }
}
