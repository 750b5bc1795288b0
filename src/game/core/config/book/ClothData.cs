namespace Amberlane.Game;

/// <summary>An outfit.</summary>
public sealed class ClothData : BaseData;
