namespace Amberlane.Game;

public sealed partial class BookManager : BaseManager
{
    public static SpriteAtlas? BookSpriteAtlas => null;
}
