namespace Amberlane.Game;

/// <summary>The answers to a spoken line.</summary>
public sealed class SayMenuCmdData : MenuVertexData;
