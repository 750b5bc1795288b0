namespace Amberlane.Game;

public sealed partial class BookManager
{
    private const BatchManager.BatchType Choices = BatchManager.BatchType.CmdValidateRequestBatch;

    // An upload that the server takes lands in a moment; one that it refuses is repeated every few seconds.
    private const float StateWaitSeconds = 15;

    /// <summary>Raised with the vertex whose reading position has just been queued for the server.</summary>
    public event Action<string>? PositionQueued;

    /// <summary>Reports a choice to the server.</summary>
    /// <param name="forceValidation">
    /// Whether the server must agree first, as for a choice that costs or grants something. Any other joins the batch
    /// and succeeds inside this call.
    /// </param>
    public Promise ValidateBookCmdRequest(
        string bookId,
        string chapterId,
        string typeId,
        string vertexId,
        int optionId,
        Action? onSuccess,
        Action? onNotEnoughItems,
        bool forceValidation)
    {
        typeId = StringUtils.FirstCharToLower(typeId);
        if (forceValidation)
        {
            return FlushBatchIfStored()
                .Then(() => _networkManager.AppValidateCmdRequest(bookId, chapterId, typeId, vertexId, optionId))
                .Then(() => onSuccess?.Invoke())
                .Then(RefreshProfile)
                .Catch(error => HandleRefusal(error, onNotEnoughItems))
                .Finally(EndServerTalk);
        }

        EnqueueWithPosition(new BatchManager.BookBatchPayload.Choice(bookId, chapterId, typeId, vertexId, optionId));
        onSuccess?.Invoke();
        return Promise.Resolved();
    }

    /// <summary>Notes the reading position for the next batch.</summary>
    public void SyncCurrents() => EnqueueWithPosition(null);

    /// <summary>Has the server draw an illustration at the current command, and charge for it.</summary>
    /// <param name="onSuccess">Takes the number of tries so far and the illustration's id.</param>
    public Promise GetNextDrawingOption(Action<int, string> onSuccess, Action? onFail, Action? onNotEnoughItems) => FlushBatchIfStored()
        .Then(() => _networkManager.AppСmdDrawingDoRequest(CurBookId, CurChapterId!, CurVertex!.Name, onSuccess))
        .Then(RefreshProfile)
        .Catch(error => HandleRefusal(error, onNotEnoughItems, onFail));

    /// <summary>
    /// The server must have seen every earlier choice before it is asked to change the progress. Behind a state that the
    /// server will not take, this fails after a while, and the change is not asked for: the player is told and let go.
    /// </summary>
    private Promise FlushBatch() => _batchManager.DisposeBatch(Choices, StateWaitSeconds);

    /// <summary>
    /// The batch before a request about one choice, unless the batch is waiting for the server to take the state: such a
    /// request moves no reading position, and the server takes the choices in any order, so it goes ahead rather than
    /// wait for an upload that the server may refuse for a long while.
    /// </summary>
    private Promise FlushBatchIfStored()
    {
        if (_saveManager.HoldsLiveState)
        {
            return FlushBatch();
        }

        _batchManager.SendBehindState(Choices, upload: false);
        return Promise.Resolved();
    }

    private void EnqueueWithPosition(BatchManager.BookBatchPayload.Choice? choice)
    {
        if (CurVertex != null && CurChapterState is { } chapter)
        {
            var position = new BatchManager.BookBatchPayload.BookCurrentData(
                CurVertex.Name, chapter.CurLocationId, chapter.CurLocationAnchor, chapter.CurMusicId);

            // The batch holds the position back until the server has the state that the story set on the way to it,
            // which goes with the next upload: asking for one at every line would upload the state at every line.
            _batchManager.EnqueueBatchComponent(Choices, choice, CurBookId, position);

            // What the player did on the way goes at once, and the file takes the position past it as soon as the
            // server has it, so that a kill neither loses the act nor asks for it again. A choice stands at its own
            // command, which is not yet past it.
            if (choice == null && _saveManager.TakePlayerActs())
            {
                _saveManager.Stored().Then(_batchManager.Save);
            }

            PositionQueued?.Invoke(CurVertex.Name);
        }
    }
}
