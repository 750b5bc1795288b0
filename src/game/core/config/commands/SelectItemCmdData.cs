namespace Amberlane.Game;

/// <summary>A choice of a character's look.</summary>
public sealed class SelectItemCmdData : MenuVertexData
{
    public string? CharacterId;
    public string? EmotionId;
    public bool UseDefaultOption;
}
