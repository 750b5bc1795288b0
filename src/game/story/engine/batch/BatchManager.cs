namespace Amberlane.Game;

/// <summary>Collects free choices and reading positions, and sends them to the server in one request.</summary>
public sealed partial class BatchManager : BaseManager
{
    private const int MaxBatchSize = 25;

    private BatchManagerState? _batchManagerState;
    private Promise? _sending;
    private bool _isStarted;
    private bool _isBehindState;

    // Whether the send under way waits for the server to take the state, rather than for the server's answer.
    private bool _isWaitingForState;

    public enum BatchType
    {
        CmdValidateRequestBatch,
    }

    /// <summary>Sends what the last run left unsent.</summary>
    public override IEnumerator Start()
    {
        _batchManagerState = Load();
        RegisterListeners();
        yield return null;

        // What waited behind a full batch joins a fresh one once this is accepted, and goes with the next send.
        yield return DisposeBatch(BatchType.CmdValidateRequestBatch);
        _isStarted = true;
        GameLogger.Log("BatchManager Started");
    }

    /// <summary>Adds a choice, a book's reading position or both. A full batch is sent first.</summary>
    public void EnqueueBatchComponent(
        BatchType batchType,
        BookBatchPayload.Choice? batchObj,
        string? batchObjInfoId,
        BookBatchPayload.BookCurrentData? batchObjInfo)
    {
        if (_batchManagerState is not { } state)
        {
            return;
        }

        GameLogger.Log($"BatchManager, EnqueueBatchComponent for {batchType}");
        var choices = state.Batches.GetOrCreate(batchType);
        var positions = state.BatchesInfo.GetOrCreate(batchType);
        if (choices.Count < MaxBatchSize)
        {
            if (batchObjInfoId != null && batchObjInfo != null)
            {
                positions[batchObjInfoId] = batchObjInfo;
            }

            if (batchObj != null)
            {
                choices.Add(batchObj);
            }
        }
        else
        {
            state.Waiting.Add(new WaitingComponent(batchType, batchObj, batchObjInfoId, batchObjInfo));
            if (_sending == null)
            {
                SendBehindState(batchType, upload: false);
            }
        }

        GameLogger.Log($"BatchManager, _batchManagerState.Batches count: {state.Batches.Count}");
        GameLogger.Log($"BatchManager, _batchManagerState.BatchesInfo count:{state.BatchesInfo.Count}");
    }

    /// <summary>Sends what is held, under the loading pop-up; resolves once the server has accepted it.</summary>
    public Promise DisposeBatch(BatchType batchType)
    {
        // The caller goes on before the pop-up is hidden, so that a request of its own keeps it up without a blink.
        var accepted = new Promise();
        _eventManager.HandleShowLoadingPopUp();
        Send(batchType).Then(accepted.Resolve).Finally(_eventManager.HandleHideLoadingPopUp);
        return accepted;
    }

    /// <summary>
    /// Sends what is held, under the loading pop-up, or once the server holds the state behind it, keeping nobody
    /// waiting for that: what comes meanwhile waits in the batch, and no pop-up comes up over the reading at the moment
    /// the upload lands, which would take a tap meant for the line.
    /// </summary>
    /// <param name="upload">Whether to upload the state at once rather than wait for the next upload.</param>
    public void SendBehindState(BatchType batchType, bool upload)
    {
        if (!_isStarted || _saveManager.HoldsLiveState)
        {
            DisposeBatch(batchType);
            return;
        }

        if (upload)
        {
            _saveManager.Save();
        }

        if (_isBehindState)
        {
            return;
        }

        // The story may change the state again before the upload lands, and the batch then waits for the one after.
        _isBehindState = true;
        _saveManager.StoredWithNextUpload().Then(() =>
        {
            _isBehindState = false;
            if (_saveManager.HoldsLiveState)
            {
                Send(batchType);
            }
            else
            {
                SendBehindState(batchType, upload: false);
            }
        });
    }

    /// <summary>The last reading position of the book that the batch holds, waiting or not; null when it holds none.</summary>
    public BookBatchPayload.BookCurrentData? LastPosition(BatchType batchType, string bookId)
    {
        if (_batchManagerState is not { } state)
        {
            return null;
        }

        var waiting = state.Waiting.LastOrDefault(each => each.Type == batchType && each.BookId == bookId && each.Position != null);
        return waiting?.Position ?? state.BatchesInfo.GetValueOrDefault(batchType)?.GetValueOrDefault(bookId);
    }

    /// <summary>Forgets what is held, for when another saved game takes the place of this one.</summary>
    public void ClearBatchManagerState()
    {
        _batchManagerState?.Batches.Clear();
        _batchManagerState?.BatchesInfo.Clear();
        _batchManagerState?.Waiting.Clear();
        Save();
    }

    private Promise Send(BatchType batchType)
    {
        if (_sending != null)
        {
            return _sending.Then(() => Send(batchType));
        }

        if (_batchManagerState is not { } state
            || !state.Batches.TryGetValue(batchType, out var choices)
            || !state.BatchesInfo.TryGetValue(batchType, out var positions))
        {
            return Promise.Resolved();
        }

        var payload = new BookBatchPayload(new(positions), [.. choices]);
        var sending = _sending = new Promise();

        // A position must not reach the server before the state that the story had set on the way to it: a start after a
        // kill would resume past a change that it never heard of. A batch left by the last run has no such change behind it.
        var afterState = _isStarted ? _saveManager.Stored() : Promise.Resolved();
        _isWaitingForState = true;
        afterState.Then(() =>
        {
            _isWaitingForState = false;
            return _networkManager.AppCmdBatchValidateRequest(payload);
        }).Then(() =>
        {
            _sending = null;
            state.RemoveSent(batchType, payload);
            GameLogger.Log($"BatchManager, _batchManagerState.Batches count:{state.Batches.Count}");
            GameLogger.Log($"BatchManager, _batchManagerState.BatchesInfo count:{state.BatchesInfo.Count}");
            EnqueueWaiting(state);

            // Sent again after a restart, the batch would put the reader back to where it was made.
            _isFileBehind = true;
            Save();
            sending.Resolve();
        });
        return sending;
    }

    /// <summary>Takes in what waited, in order; whatever finds the fresh batch full again waits once more.</summary>
    private void EnqueueWaiting(BatchManagerState state)
    {
        List<WaitingComponent> waiting = [.. state.Waiting];
        state.Waiting.Clear();
        waiting.ForEach(each => EnqueueBatchComponent(each.Type, each.Cmd, each.BookId, each.Position));
    }
}
