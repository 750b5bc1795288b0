namespace Amberlane.Game;

/// <summary>A body that a character can have.</summary>
public sealed class BodyData : BaseData;
