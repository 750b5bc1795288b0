namespace Amberlane.Game;

/// <summary>One step of the moneybox's streak.</summary>
public sealed class MoneyKeeperStreakData : IRecord
{
    public int Multiplier;
    public int Stars;
}
