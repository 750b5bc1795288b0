namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Uploads one entry of the error log; any code but "Ok" rejects.</summary>
    public Promise AppLogRequest(string logMessage, long time) => new LogTask(logMessage, time) { Rejectable = true }.Send();

    /// <summary>Has an unsigned envelope of its own, since the errors before the login matter too.</summary>
    private sealed class LogTask(string log, long time) : PostTask<BaseResponse>("/log")
    {
        protected override object BuildBaseRequestData() => new
        {
            appId = AppId,
            appVersion = AppVersion,
            platform = Platform,
            userId = UserId,
            time,
            log,
            device = DeviceInfo,
        };
    }
}
