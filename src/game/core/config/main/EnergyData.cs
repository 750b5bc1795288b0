namespace Amberlane.Game;

/// <summary>How keys are restored over time.</summary>
public sealed class EnergyData : BaseData
{
    public int MaxAmount;
    public int RestoreAmount;
    public double RestoreDelayInSeconds;
}
