namespace Amberlane.Game;

// Those who wait for the batch while it waits for the server to take the state, which the server may refuse for good.
public sealed partial class BatchManager
{
    private const string StateRefusedMessage = "The server has yet to take the state that the batch follows";

    /// <summary>
    /// Sends what is held, under the loading pop-up, and resolves once the server has accepted it. While the send
    /// still waits for the server to take the state after <paramref name="limitSeconds"/>, the pop-up goes, the player
    /// is told that the server cannot be reached, and the promise fails: the batch goes all the same once the state
    /// does, but nobody is held under the pop-up for a server that may refuse the state for good. A slow network keeps
    /// its own window and retries, and is waited for.
    /// </summary>
    public Promise DisposeBatch(BatchType batchType, float limitSeconds)
    {
        var accepted = new Promise();
        _eventManager.HandleShowLoadingPopUp();
        Send(batchType).Then(() => Settle(null));
        _timeManager.DelayedCall(limitSeconds, () =>
        {
            if (_isWaitingForState)
            {
                _eventManager.HandleShowLineInfoPopUp(NetworkManager.ConnectionMessage);
                Settle(new TimeoutException(StateRefusedMessage));
            }
        });
        return accepted;

        void Settle(Exception? error)
        {
            if (accepted.IsDone)
            {
                return;
            }

            if (error == null)
            {
                accepted.Resolve();
            }
            else
            {
                accepted.Reject(error);
            }

            _eventManager.HandleHideLoadingPopUp();
        }
    }

    /// <summary>
    /// Sends what is held without the loading pop-up, once the server holds the state; resolves once the server has
    /// accepted it, however long that takes. <paramref name="late"/> is told if it still waits for the state after
    /// <paramref name="limitSeconds"/>.
    /// </summary>
    public Promise SendQuietly(BatchType batchType, float limitSeconds, Action late)
    {
        var sent = Send(batchType);
        _timeManager.DelayedCall(limitSeconds, () =>
        {
            if (!sent.IsDone && _isWaitingForState)
            {
                late();
            }
        });
        return sent;
    }
}
