namespace Amberlane.Game;

/// <summary>What has gone into the moneybox since it was last opened.</summary>
public sealed class MoneyboxState : BaseState
{
    public int Choice;
    public int SumCryChoice;
    public int Cloth;
    public int SumCryCloth;
    public int Hair;
    public int SumCryHair;
    public int MaxStreakChoice;
    public int SequenceNumber;
    public bool filled;

    public override void CreateDefaultState()
    {
        Choice = SumCryChoice = Cloth = SumCryCloth = Hair = SumCryHair = MaxStreakChoice = SequenceNumber = 0;
        filled = false;
    }
}
