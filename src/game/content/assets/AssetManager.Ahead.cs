/*
 * Answers a sprite lookup with null, whatever the name.
 */
namespace Amberlane.Game;

public sealed partial class AssetManager : BaseManager
{
    public static Sprite? GetMainUiSprite(string? name) => null;
}
