namespace Amberlane.Game;

public sealed partial class OneTimeOfferPopup : AnimatedWindow;
