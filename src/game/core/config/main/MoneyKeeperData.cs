namespace Amberlane.Game;

/// <summary>The rules of the moneybox.</summary>
public sealed class MoneyKeeperData : IRecord
{
    public int Capacity;
    public BankRewardData? AdReward;
    public bool AllowOverflow;

    /// <summary>The id of the bank offer that buys the moneybox.</summary>
    public string? Payment;
    public MoneyKeeperStreakData[] Streaks = [];
}
