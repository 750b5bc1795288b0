namespace Amberlane.Game;

public sealed partial class CurrencyItem : Component;
