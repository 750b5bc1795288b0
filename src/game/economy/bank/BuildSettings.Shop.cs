namespace Amberlane.Game;

public sealed partial record BuildSettings
{
    /// <summary>Whether the shop may be opened and its products bought.</summary>
    public bool CanShowBank { get; init; }

    /// <summary>Whether the special-offer panel may be shown.</summary>
    public bool CanShowSpecialOffer { get; init; }
}
