/*
 * Uploads and downloads the player's state as JSON text in one storage bucket. A download ends in
 * TakeStoredState, which either makes the player's own state live through ReadOwnState and
 * MakeLive and then migrates the progress, or shows the linked account's state for comparison. The
 * player's choice comes back through AppStoragePutRequest, with the chosen text or with none for
 * the live state.
 */
using Newtonsoft.Json;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private const string StateBucketId = "sdata";
    private const byte StateBucketAccess = 4;

    /// <summary>Uploads the given text as the player's state, or without one the live state.</summary>
    public Promise AppStoragePutRequest(string? dataFromSocialLink = null)
    {
        var isLive = string.IsNullOrEmpty(dataFromSocialLink);
        return new PostTask<StoragePutResponse>("/storage/put", () => new { buckets = new[] { Bucket() } })
        {
            // A text returned here is the reason to cancel. The word "null" is what a missing
            // remote state looks like as JSON. IsStoragePutDisabled stops live uploads only,
            // because ApplyRemoteStorage sets it just before it uploads the chosen text.
            ValidateTaskBeforePerforming = () =>
                GameManager.GameState == null ? "GameState is null, storage put will cancelled"
                : dataFromSocialLink == "null" ? "GameStateString is null or empty, storage put will cancelled"
                : isLive && _saveManager.IsStoragePutDisabled ? "Another account's state was chosen, storage put is cancelled"
                : null,
        }.Send();

        StorageBucketData Bucket() => new()
        {
            id = StateBucketId,
            data = isLive ? ToJson(GameManager.GameState) : dataFromSocialLink!,
            access = StateBucketAccess,
        };
    }

    /// <summary>Makes the player's stored state the live one, or offers the linked account's state for comparison.</summary>
    public Promise AppStorageGetRequest(bool fromSocialLink)
    {
        // FollowLink sets OwnerId before it calls this with true, and the payload below reads it.
        if (fromSocialLink)
        {
            _eventManager.HandleShowLoadingPopUp();
        }

        return new PostTask<StorageGetResponse>(
            "/storage/get",
            () => new { ownerId = fromSocialLink ? OwnerId : UserId, bucketIds = new[] { StateBucketId } })
        {
            RequiresPayload = true,
            AlsoGood = Enums.ResultCode.StorageNotFound,
            Apply = response => TakeStoredState(response, fromSocialLink),
        }.Send();
    }

    private void TakeStoredState(StorageGetResponse response, bool fromSocialLink)
    {
        try
        {
            var text = response.payload?.buckets.Find(bucket => bucket.id == StateBucketId)?.data ?? "";
            if (fromSocialLink)
            {
                // An account that never stored a state may still own currencies, so the choice stays the player's.
                _eventManager.HandleShowStorageComparePopUp(FromJson<GameState>(text) ?? SaveManager.LoadDefault());
            }
            else
            {
                // MakeLive must come first, because MigrateProgress reads GameManager.GameState.
                MakeLive(ReadOwnState(text));
                MigrateProgress();
            }
        }
        catch (Exception error)
        {
            GameLogger.LogError(error.Message + error.StackTrace);
        }

        _eventManager.HandleHideLoadingPopUp();
    }

    private void MakeLive(GameState? stored)
    {
        GameManager.GameState = stored ?? SaveManager.LoadDefault();
        stored?.BookManagerState.DisableForcedBooks(ConfigManager.BookListConfigData);
        GameLogger.Log(stored == null ? "LocalStorage loaded" : "RemoteStorage loaded");
        // Raised last, so that listeners find the state already set and its forced books disabled.
        _eventManager.HandleGameStateLoaded(GameManager.GameState);
    }

    /// <summary>
    /// Returns null for unreadable JSON, and MakeLive then starts from the default state. A linked
    /// account's text does not pass through here: if it is unreadable, the catch in TakeStoredState
    /// logs it and no compare pop-up opens.
    /// </summary>
    private static GameState? ReadOwnState(string text)
    {
        try
        {
            return FromJson<GameState>(text);
        }
        catch (JsonException error)
        {
            // The next save overwrites the server's text, and this copy is then all that is left of it.
            var name = $"unreadable_state_{GetUnixTimestamp()}.json";
            Log.Guard(() => AtomicFile.Write(RecordFile.PathOf(name), text));
            GameLogger.NetLogMessage($"The stored state cannot be read; a copy is kept as {name}. {error.Message}");
            return null;
        }
    }
}
