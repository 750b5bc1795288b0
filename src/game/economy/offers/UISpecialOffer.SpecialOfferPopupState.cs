namespace Amberlane.Game;

public sealed partial class UISpecialOffer
{
    /// <summary>How much of the panel is seen.</summary>
    public enum SpecialOfferPopupState
    {
        Hidden,
        Minimized,
        Maximized,
    }
}
