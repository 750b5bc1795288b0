namespace Amberlane.Game;

public sealed partial class BatchManager
{
    /// <summary>A call of <see cref="EnqueueBatchComponent"/> that found the batch full, kept until the batch is accepted.</summary>
    public sealed record WaitingComponent(
        BatchType Type,
        BookBatchPayload.Choice? Cmd,
        string? BookId,
        BookBatchPayload.BookCurrentData? Position);
}
