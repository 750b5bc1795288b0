namespace Amberlane.Game;

/// <summary>Marks the loading screen.</summary>
public sealed class LoaderHelper : Component;
