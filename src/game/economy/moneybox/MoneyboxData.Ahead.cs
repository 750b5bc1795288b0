/*
 * Holds the moneybox's fill and streak, both zero at first.
 */
namespace Amberlane.Game;

public sealed partial class MoneyboxData
{
    public int current;
    public int streak;
}
