namespace Amberlane.Game;

/// <summary>The answers to a narrated line, perhaps against the clock.</summary>
public sealed class SayMenuMiddleCmdData : MenuVertexData
{
    public QteData? Qte;
}
