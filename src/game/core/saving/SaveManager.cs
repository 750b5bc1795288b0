namespace Amberlane.Game;

/// <summary>Sends the live state to the server's storage: periodically, on pause, on quit and on request.</summary>
public sealed partial class SaveManager : BaseManager
{
    public const float GAME_STATE_SAVE_DELAY = 40;
    private const float QuitWaitSeconds = 3;

    private bool _sendingRequestNow;
    private bool _saveAgain;

    /// <summary>Set for the rest of the run once the player has chosen another account's state over the live one.</summary>
    public bool IsStoragePutDisabled { get; set; }

    /// <summary>The state of a fresh player.</summary>
    public static GameState LoadDefault() => GameState.LoadDefault(ConfigManager.MainConfigData);

    public override void Initialize()
    {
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
            return;
        }

        _saveAgain = _sendingRequestNow;
        if (!_sendingRequestNow)
        {
            _sendingRequestNow = true;
            Upload().Then(OnUploadEnded);
        }
    }

    private Promise Upload() => _networkManager.AppStoragePutRequest().Catch(error => GameLogger.LogError(error.Message));

    private void OnUploadEnded()
    {
        _sendingRequestNow = false;
        if (_saveAgain)
        {
            Save();
        }
    }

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
