namespace Amberlane.Game;

/// <summary>A suggested book's card: a menu card whose template has no progress, tags or description.</summary>
public sealed class UIBookToReadMini : UIBookMini;
