namespace Amberlane.Game;

/// <summary>The moneybox as the server last reported it.</summary>
public sealed class MoneyboxData
{
    public int current;
    public int streak;
}
