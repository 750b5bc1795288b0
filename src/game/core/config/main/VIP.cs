namespace Amberlane.Game;

/// <summary>What the VIP subscription changes in prices.</summary>
public sealed class VIP : IRecord
{
    /// <summary>The fraction taken off.</summary>
    public float VIPDiscount;
}
