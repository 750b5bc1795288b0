namespace Amberlane.Game;

/// <summary>A price in the currency or item that the id names.</summary>
public sealed class CostData : BaseData
{
    public int Count;
}
