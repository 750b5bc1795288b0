namespace Amberlane.Game;

public sealed partial class BookManager
{
    /// <summary>The configuration of the open book.</summary>
    public BookConfigData CurBookConfig => ConfigManager.BookConfigData[CurBookId];
}
