namespace Amberlane.Game;

/// <summary>The configured data of a command that offers a list of options.</summary>
public abstract class MenuVertexData : VertexData
{
    public OptionData[] Options = [];
}
