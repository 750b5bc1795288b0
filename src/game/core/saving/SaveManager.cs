namespace Amberlane.Game;

/// <summary>Sends the live state to the server's storage: periodically, on pause, on quit and on request.</summary>
public sealed partial class SaveManager : BaseManager
{
    public const float GAME_STATE_SAVE_DELAY = 40;
    private const float QuitWaitSeconds = 3;

    private bool _sendingRequestNow;
    private bool _saveAgain;

    // The story's part of the state as the server last took it, and as the upload under way sends it; the promises of
    // Stored that the upload under way keeps, and those that the next to begin will keep.
    private string? _storedText;
    private string? _sendingText;
    private List<Promise> _carried = [];
    private List<Promise> _waitingForNext = [];
    private int _storyChanges;
    private bool _hasPlayerActed;

    /// <summary>Set for the rest of the run once the player has chosen another account's state over the live one.</summary>
    public bool IsStoragePutDisabled { get; set; }

    /// <summary>The state of a fresh player.</summary>
    public static GameState LoadDefault() => GameState.LoadDefault(ConfigManager.MainConfigData);

    /// <summary>
    /// Whether the server holds the story's part of the live state as it is now, or there is nothing of it to send. Only
    /// then may a reading position that followed a change of the state reach the server or the disk.
    /// </summary>
    public bool HoldsLiveState => IsStoragePutDisabled || GameManager.GameState is not { } state
        || StoryText.Of(state) == _storedText;

    public override void Initialize()
    {
        // The stored state is what the server holds until the game changes it.
        _eventManager.OnGameStateLoaded += state => _storedText = StoryText.Of(state);
        _eventManager.OnApplicationPause += OnPause;
        _eventManager.OnApplicationQuit += OnQuit;
        GameLogger.Log("SaveManager Initialized");
    }

    public override IEnumerator Start()
    {
        _timeManager.RepeatCall(GAME_STATE_SAVE_DELAY, Save);
        GameLogger.Log("SaveManager Started");
        yield return null;
    }

    /// <summary>Uploads the state. All the saves asked for during an upload become one more upload after it.</summary>
    public void Save()
    {
        // Until the stored state has arrived there is nothing to save.
        if (IsStoragePutDisabled || GameManager.GameState == null)
        {
            ResolveAll(TakeWaiting());
            return;
        }

        if (_storyChanges > 0)
        {
            return;
        }

        _saveAgain = _sendingRequestNow;
        if (!_sendingRequestNow)
        {
            _sendingRequestNow = true;
            UploadLiveState();
        }
    }

    /// <summary>
    /// Makes a change that the story makes as it is read, and that goes with the next upload rather than one of its own.
    /// No reading position past it reaches the server or the disk before that upload, so a kill that loses it puts the
    /// reader back before it, and the story makes it again.
    /// </summary>
    public void ByTheStory(Action change)
    {
        _storyChanges++;
        try
        {
            change();
        }
        finally
        {
            _storyChanges--;
        }
    }

    /// <summary>
    /// Makes a change that the player makes inside the story: a typed name, a free answer or look, and what it gives.
    /// Unlike the story's own, no reading makes it again, so it goes to the server as the story moves on from it
    /// (<see cref="TakePlayerActs"/>), in one upload with whatever else the act gave on the way.
    /// </summary>
    public void ByThePlayer(Action change)
    {
        ByTheStory(change);
        _hasPlayerActed = true;
    }

    /// <summary>Whether the player has acted inside the story since the last call; the caller then has it uploaded.</summary>
    public bool TakePlayerActs()
    {
        var acted = _hasPlayerActed;
        _hasPlayerActed = false;
        return acted;
    }

    /// <summary>Resolves once the server holds the state as it is now: at once, or after an upload that begins now or later.</summary>
    public Promise Stored() => Stored(upload: true);

    /// <summary>
    /// Resolves once an upload has ended that carries the state as it is now, without asking for one: the next of the
    /// periodic uploads, or one that a change asks for.
    /// </summary>
    public Promise StoredWithNextUpload() => Stored(upload: false);

    private Promise Stored(bool upload)
    {
        if (HoldsLiveState)
        {
            return Promise.Resolved();
        }

        var stored = new Promise();
        if (_sendingRequestNow && StoryText.Of(GameManager.GameState) == _sendingText)
        {
            _carried.Add(stored);
        }
        else
        {
            _waitingForNext.Add(stored);
            if (upload)
            {
                Save();
            }
        }

        return stored;
    }

    private Promise Upload() => _networkManager.AppStoragePutRequest().Catch(error => GameLogger.LogError(error.Message));

    private void UploadLiveState()
    {
        // Each attempt of the upload sends the state of its moment, which is this one or a later one.
        var text = _sendingText = StoryText.Of(GameManager.GameState);
        var carried = _carried = TakeWaiting();
        _networkManager.AppStoragePutRequest()
            .Then(() =>
            {
                _storedText = text;
            })
            .Catch(error => GameLogger.LogError(error.Message))
            .Then(() =>
            {
                // A refused upload has nothing to send, and those waiting for it are not held for good.
                _sendingRequestNow = false;
                ResolveAll(carried);
                if (_saveAgain)
                {
                    Save();
                }
            });
    }

    private List<Promise> TakeWaiting()
    {
        var waiting = _waitingForNext;
        _waitingForNext = [];
        return waiting;
    }

    private static void ResolveAll(List<Promise> promises) => promises.ForEach(promise => promise.Resolve());

    private void OnPause(bool pause)
    {
        if (pause)
        {
            Save();
        }
    }

    private void OnQuit()
    {
        Save();
        Runtime.Current.HoldQuit(() => _sendingRequestNow, QuitWaitSeconds);
    }
}
