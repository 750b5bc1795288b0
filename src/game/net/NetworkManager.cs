namespace Amberlane.Game;

/// <summary>The game server's client. Every request is an operation here that sends at once and returns a promise.</summary>
public sealed partial class NetworkManager : BaseManager
{
    public const string Platform = "android";
    public const float PING_APP_SERVER_DELAY = 60;
    public const string LogTag = "<color='blue'>NetworkManager:</color> ";
    public const string LogTagFault = "<color='yellow'>NetworkManager:</color> ";

    /// <summary>The game's id in envelopes and in its own paths; the development server knows it under another id.</summary>
    public static string AppId =>
        BuildSettings.Current.AppId + (Client.ServerType == Enums.AppServerType.Development ? "_test" : "");

    public static Enums.AppServerType ServerType => Client.ServerType;

    public static string AppVersion => BuildSettings.Current.AppVersion;

    private static string _appServerHost => Client.Host ?? BuildSettings.Current.ServerAddress;

    /// <summary>The base of every bundle address, ending with a slash.</summary>
    private static string _cdnServerHost => Client.CdnHost ?? BuildSettings.Current.CdnAddress;

    private static ClientState Client => Runtime.Current.Own<ClientState>();

    public static string GetCurrentPlatformName() => Platform;

    public static string ToJson(object? value) => Json.Write(value);

    public static T? FromJson<T>(string text) => Json.Read<T>(text);

    public static object? FromJson(string text) => Json.Read<object>(text);

    public static void ProcessFault(string msg, Enums.ResultCode responseCode) => GameLogger.LogError(LogTagFault + msg);

    public override void Initialize()
    {
        _eventManager.OnApplicationPause += _on_game_pause;
        EventManager.OnNetworkStatusChanged += HandleNetworkStatusChanged;
        LoadNetworkSettings();
        GameLogger.Log("NetworkManager Initialized");
    }

    /// <summary>From nothing to a logged-in player. It never ends when the settings gate has locked the client.</summary>
    public override IEnumerator Start()
    {
        yield return AppServiceServerTimeRequest();
        yield return AppSettingsRequest();
        ReportProgress(0.1f);
        yield return StartUserSession();
        ReportProgress(0.3f);
        yield return AppMainConfigRequest();
        ReportProgress(0.5f);
        yield return AppServerTimeRequest();
        yield return AppBookListRequest();
        ReportProgress(0.6f);
        yield return AppStorageGetRequest(fromSocialLink: false);
        ReportProgress(0.7f);
        yield return AppDayPassGetRequest();
        yield return AppProfileGetRequest();
        ReportProgress(0.9f);
        _timeManager.RepeatCall(PING_APP_SERVER_DELAY, () => AppPingRequest());
        ReportProgress(1);
        GameLogger.Log("NetworkManager Started");
    }

    public Promise AppPingRequest() => Post("/ping");

    private void ReportProgress(float progress) => _eventManager.HandleLoaderStateUpdated(Enums.LoaderStateEnum.Auth, progress);

    private void _on_game_pause(bool pause)
    {
        if (!pause && IsAuthenticated)
        {
            AppPingRequest();
        }
    }
}
