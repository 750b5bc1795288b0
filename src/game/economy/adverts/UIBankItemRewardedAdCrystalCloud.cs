namespace Amberlane.Game;

/// <summary>A hint that switches itself off while the shop's crystal video cools down. Its owner switches it on again.</summary>
public sealed class UIBankItemRewardedAdCrystalCloud : SecondTicker
{
    [Inject] private RewardManager _rewardManager = null!;

    public static bool IsBankAdAvailable => UIBank.IsCryRewardedAdAvailable;

    private BankAdCooldown Cooldown => field ??= new(Enums.CurrencyType.Crystal, _rewardManager);

    protected override void OnCreated() => Cooldown.Configure();

    protected override void HandleSecondTick() => Node.Active = !Cooldown.IsRunning;
}
