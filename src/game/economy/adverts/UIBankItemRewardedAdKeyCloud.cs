namespace Amberlane.Game;

/// <summary>A hint at the shop's key video, shown and hidden by its owner.</summary>
public sealed class UIBankItemRewardedAdKeyCloud : Component
{
    [Inject] private RewardManager _rewardManager = null!;

    public static bool IsBankAdAvailable => UIBank.IsKeyRewardedAdAvailable;

    protected override void OnCreated() => new BankAdCooldown(Enums.CurrencyType.Key, _rewardManager).Configure();
}
