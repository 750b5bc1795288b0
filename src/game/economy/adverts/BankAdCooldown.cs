namespace Amberlane.Game;

/// <summary>The wait between two of the shop's videos of one currency. Its start is saved; its length is configured.</summary>
internal sealed class BankAdCooldown(Enums.CurrencyType currency, RewardManager rewardManager)
{
    private long _bankAdTimerTargetTime;

    /// <summary>Zero or less once the wait is over. Its length counts as zero until <see cref="Configure"/>.</summary>
    public double RemainingSeconds => _bankAdTimerTargetTime - ((TimeUtils.CurrentUnixTime - StartTime) / 1000);

    public bool IsRunning => RemainingSeconds > 0;

    private bool IsCrystal => currency == Enums.CurrencyType.Crystal;

    private double StartTime => IsCrystal ? rewardManager.BankAdCrystalTimerStartTime : rewardManager.BankAdKeyTimerStartTime;

    /// <summary>Takes the length from the configuration and returns the video's reward; null when it has none.</summary>
    public BankRewardData? Configure()
    {
        if (ConfigManager.MainConfigData.Ads?.CurrentBank?.ElementAtOrDefault(IsCrystal ? 0 : 1) is not { } settings)
        {
            GameLogger.LogError("BankAds settings not found!");
            return null;
        }

        _bankAdTimerTargetTime = settings.DelayInSeconds;
        GameLogger.Log($"[UIBankItemRewardedAd]: _bankAdTimerTargetTime = {_bankAdTimerTargetTime}");
        return settings;
    }

    public void Start()
    {
        if (IsCrystal)
        {
            rewardManager.BankAdCrystalTimerStartTime = TimeUtils.CurrentUnixTime;
        }
        else
        {
            rewardManager.BankAdKeyTimerStartTime = TimeUtils.CurrentUnixTime;
        }
    }
}
