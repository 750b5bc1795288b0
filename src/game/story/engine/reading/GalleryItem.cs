namespace Amberlane.Game;

/// <summary>Marks a node as an item of a gallery.</summary>
public sealed class GalleryItem : Component;
