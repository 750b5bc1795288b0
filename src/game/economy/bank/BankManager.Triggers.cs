/*
 * Decides when to look for special offers. StartSpecialOffers subscribes to view changes, regained
 * focus and story commands; the first two read the offers directly, while a matching command is
 * first reported to the server. The frame tick drives the countdown of the held offer.
 */
namespace Amberlane.Game;

public sealed partial class BankManager
{
    private event Action<string, string, string>? SoCmdExecutedTrigger;

    /// <summary>The story has moved to a vertex, which may be the one that reveals a special offer.</summary>
    public void HandleCmdExecuted(string bookId, string chapterId, string cmdId) =>
        SoCmdExecutedTrigger?.Invoke(bookId, chapterId, cmdId);

    public bool IsValidSoTrigger(SpecialOfferTriggerType type)
    {
        var isKnown = SpecialOfferTriggers.ContainsKey(type.ToString());
        if (!isKnown)
        {
            GameLogger.LogWarning($"Trigger with type: {type} not found");
        }

        return isKnown;
    }

    private void StartSpecialOffers()
    {
        _eventManager.OnFrameTick += _availableSpacialOfferTimer.Update;
        _eventManager.OnSceneViewChanged += LookForOffers;
        _eventManager.OnApplicationFocus += hasFocus =>
        {
            if (hasFocus)
            {
                LookForOffers(_sceneViewManager.CurrentViewType);
            }
        };
        SoCmdExecutedTrigger += OnCmdExecuted;
        _networkManager.AppExclusiveConditionsListRequest();
    }

    /// <summary>
    /// Nothing is looked for during loading, whether the call comes from a view change or from
    /// focus.
    /// </summary>
    private void LookForOffers(Enums.SceneViewType view)
    {
        if (view != Enums.SceneViewType.LoaderView)
        {
            TryShowAvailableOffers("SceneViewChanged");
        }
    }

    private void OnCmdExecuted(string bookId, string chapterId, string cmdId)
    {
        const string type = nameof(SpecialOfferTriggerType.cmdExecuted);
        var key = $"{bookId}%{chapterId}";
        // The validity test must come first, since the indexer throws on a missing type. For book
        // "b1" and chapter "c2" the key is "b1%c2", and only the first command id listed there is
        // compared.
        if (IsValidSoTrigger(SpecialOfferTriggerType.cmdExecuted)
            && SpecialOfferTriggers[type]?.GetValueOrDefault(key)?.FirstOrDefault() == cmdId)
        {
            // The list is read after the report succeeds; a failure of either step ends in the
            // log.
            _networkManager.AppExclusiveConditionReportRequest(type, key, cmdId)
                .Then(() => ReadAndShowOffer($"{type}:{bookId}_{chapterId}_{cmdId}"))
                .Catch(_ => GameLogger.Log("No available offers"));
        }
    }
}
