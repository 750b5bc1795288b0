namespace Amberlane.Game;

/// <summary>Marks the strip of the <see cref="LineInfoPopUp"/>.</summary>
public sealed class UILineInfoPopUp : Component;
