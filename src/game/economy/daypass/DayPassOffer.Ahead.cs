namespace Amberlane.Game;

public sealed partial class DayPassOffer;
