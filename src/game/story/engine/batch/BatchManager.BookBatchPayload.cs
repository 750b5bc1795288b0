namespace Amberlane.Game;

public sealed partial class BatchManager
{
    /// <summary>One batch on the wire: the reading position of each book, and the choices in the order made.</summary>
    public sealed record BookBatchPayload(
        Dictionary<string, BookBatchPayload.BookCurrentData> Currents,
        List<BookBatchPayload.Choice> Cmds)
    {
        public sealed record BookCurrentData(
            string CurVertex, string? CurLocationID, string? CurLocationAnchor, string? CurMusicID);

        public sealed record Choice(string BookId, string ChapterId, string TypeId, string CmdId, int OptionId);
    }
}
