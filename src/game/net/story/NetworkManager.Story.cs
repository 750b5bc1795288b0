using static Amberlane.Game.NetworkManager.BookSyncApiResponse;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Rejected with "NotEnoughItems" when the player cannot pay.</summary>
    public Promise AppChapterOpenRequest(string bookId, string chapterId) =>
        ChangeProgress("/chapter/open/sync", new { bookId, chapterId }, RefuseShortage);

    public Promise AppChapterFinishRequest(string bookId, string chapterId) =>
        ChangeProgress("/chapter/finish/sync", new { bookId, chapterId });

    /// <inheritdoc cref="AppChapterOpenRequest"/>
    public Promise AppResetChapterRequest(string bookId, string chapterId, IReadOnlyDictionary<string, int>? items) =>
        ChangeProgress("/chapter/reset/sync", new { bookId, chapterId, items }, RefuseShortage);

    public Promise AppResetBookRequest(string bookId) => ChangeProgress("/book/reset/sync", new { bookId });

    public Promise AppCharacterMetRequest(string bookId, string characterId) =>
        ChangeProgress("/book/meet", new { bookId, characterId });

    public Promise AppLikeBookRequest(string bookId) => Post(Scoped("/book/like"), () => new { bookId });

    /// <summary>Shows the loading pop-up, which the caller hides. Rejected when the player cannot pay.</summary>
    public Promise AppValidateCmdRequest(string bookId, string chapterId, string typeId, string cmdId, int optionId)
    {
        _eventManager.HandleShowLoadingPopUp();
        return ChangeProgress("/validate/command/sync", new { bookId, chapterId, typeId, cmdId, optionId }, RefuseShortage);
    }

    public Promise AppCmdBatchValidateRequest(object cmdsBatch) => ChangeProgress("/validate/command/batch", cmdsBatch);

    public Promise AppChapterSyncTaskRequest(BookProgress[] bookProgresses) =>
        ChangeProgress("/book/chapter/sync", new { BookProgresses = bookProgresses });

    public Promise AppBookSyncTaskRequest(BookProgress[] bookProgresses) =>
        Post(Scoped("/book/sync"), () => new { BookProgresses = bookProgresses });

    /// <summary>
    /// Draws an illustration; <paramref name="onSuccess"/> gets the number of the try and the illustration's id. Rejected with
    /// "NotEnoughItems" when the player cannot pay. The fourth letter of this name is a Cyrillic Es.
    /// </summary>
    public Promise AppСmdDrawingDoRequest(string bookId, string chapterId, string cmdId, Action<int, string>? onSuccess) =>
        new PostTask<DrawingDoResponse>(Scoped("/drawings/do"), () => new { bookId, chapterId, cmdId })
        {
            Refusal = RefuseShortage,
            Apply = response =>
            {
                if (response.payload is { } draw)
                {
                    ReplaceProgress(draw.bookProgresses);
                    onSuccess?.Invoke(draw.@try, draw.drawing);
                }
            },
        }.Send();

    private static string? RefuseShortage(BaseResponse response) =>
        response.code == Enums.ResultCode.NotEnoughItems ? RequestRefusedException.NotEnoughItems : null;

    private static Promise ChangeProgress(string path, object payload, Func<BaseResponse, string?>? refusal = null) =>
        new PostTask<BookSyncApiResponse>(Scoped(path), () => payload)
        {
            Refusal = refusal,
            Apply = response => ReplaceProgress(response.payload?.bookProgresses),
        }.Send();

    /// <summary>The server owns the progress: its list replaces the client's copy as a whole.</summary>
    private static void ReplaceProgress(BookProgress[]? books)
    {
        if (books != null)
        {
            BookManager.BookProgresses = [.. books];
        }
    }
}
