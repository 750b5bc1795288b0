namespace Amberlane.Engine;

/// <summary>What a file in a bundle is loaded as.</summary>
public enum AssetKind
{
    Text,
    Template,
    Sprite,
    Clip,
}
