namespace Amberlane.Game;

/// <summary>A place in the story.</summary>
public sealed class LocationData : BaseData;
