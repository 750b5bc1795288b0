namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private const string LinkType = "facebook";

    /// <summary>The other account that the player's social identity belongs to, while the choice is open.</summary>
    public static string? OwnerId => Client.OwnerId;

    public static LinkCommitResolveMethod ResolveMethod => Client.ResolveMethod;

    /// <summary>Links a free social identity at once; one that another account owns leads to the compare pop-up.</summary>
    public Promise AppLinkCheckRequest()
    {
        _eventManager.HandleShowLoadingPopUp();
        return CheckLink(FollowLink);
    }

    /// <summary>
    /// Checks a sign-in kept from an earlier run. The identity goes to whichever account linked it last, so another
    /// device may have taken it since: the player then meets the same choice as at a sign-in. Otherwise it goes unseen.
    /// </summary>
    public Promise AppStoredLinkCheckRequest() => CheckLink(ownerId =>
    {
        if (ownerId == UserId)
        {
            GameLogger.Log($"User {UserId} is still linked to socialId {PluginsManager.FbSocialId}");
            return;
        }

        _eventManager.HandleShowLoadingPopUp();
        FollowLink(ownerId);
    });

    public Promise AppLinkCommitRequest() => Post("/link/commit", () => new
    {
        linkType = LinkType,
        socialId = PluginsManager.FbSocialId,
        @params = new { accessToken = PluginsManager.FbTokenString },
        resolveMethod = ResolveMethod.ToString(),
    });

    /// <summary>The player chose the other account's state. Nothing of the live state is uploaded from now on.</summary>
    public void ApplyRemoteStorage(GameState? remoteState, Action? callback = null, Action? onFail = null)
    {
        _saveManager.IsStoragePutDisabled = true;
        _batchManager.ClearBatchManagerState();
        CommitChoice(LinkCommitResolveMethod.theirs, ToJson(remoteState), callback, () =>
        {
            // The live state is still the player's, and must go on being saved.
            _saveManager.IsStoragePutDisabled = false;
            onFail?.Invoke();
        });
    }

    /// <summary>The player chose to keep the live state.</summary>
    public void ApplyLocalStorage(Action? callback = null, Action? onFail = null) =>
        CommitChoice(LinkCommitResolveMethod.mine, null, callback, onFail);

    private static Promise CheckLink(Action<string?> follow) => Post<LinkCheckResponse>(
        "/link/check",
        () => new { linkType = LinkType, socialId = PluginsManager.FbSocialId },
        response => follow(response.payload?.ownerId));

    private void FollowLink(string? ownerId)
    {
        if (string.IsNullOrEmpty(ownerId))
        {
            Client.ResolveMethod = LinkCommitResolveMethod.mine;
            GameLogger.Log("string.IsNullOrEmpty(response.ownerId):True");
            AppLinkCommitRequest().Finally(_eventManager.HandleHideLoadingPopUp);
            return;
        }

        _eventManager.HandleHideLoadingPopUp();
        if (ownerId == UserId)
        {
            GameLogger.Log($"User {UserId} is already linked to socialId {PluginsManager.FbSocialId}");
            return;
        }

        Client.OwnerId = ownerId;
        MarkProgressSynced(-1);
        AppStorageGetRequest(fromSocialLink: true);
    }

    private void CommitChoice(LinkCommitResolveMethod method, string? state, Action? callback, Action? onFail)
    {
        Client.OwnerId = null;
        Client.ResolveMethod = method;

        // Once committed, the choice stands: a failing callback must not pass for a failed link.
        AppStoragePutRequest(state)
            .Then(AppLinkCommitRequest)
            .Then(() => Log.Guard(callback))
            .Catch(error =>
            {
                GameLogger.LogError(error.Message);
                onFail?.Invoke();
            })
            .Finally(_eventManager.HandleHideLoadingPopUp);
    }
}
