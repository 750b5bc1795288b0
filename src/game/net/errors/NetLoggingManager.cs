/*
 * Records marked errors, assertions and exceptions from the runtime log and uploads them to the
 * server. A new text is added to the list, reported to the plugins manager and saved, then sent at
 * once if nothing is in flight or waiting. Otherwise it stays unsent until the repeating call to
 * SendBacklog takes it up. The two flags keep uploads from overlapping: _busy marks one in flight,
 * _needSendToServer a backlog left for the timer.
 */
namespace Amberlane.Game;

/// <summary>Keeps each distinct marked error, assertion and exception on the device, and uploads them one at a time.</summary>
public sealed partial class NetLoggingManager : BaseManager
{
    public const string LogFileName = "errors.data";
    public const float TRY_LOG_SAVE_DELAY = 45;

    private LogList _logList = new();
    private bool _needSendToServer;
    private bool _busy;

    public static string LogFilePath => RecordFile.PathOf(LogFileName);

    public static string Hash(string text) => NetworkManager.MD5.hash(text);

    public static long GetUnixTimestamp() => TimeUtils.CurrentUnixTimeSeconds;

    public override void Initialize()
    {
        // A log kept by another version is dropped, sent or not. When Load returns false it has
        // already begun an empty log, so nothing needs deleting.
        if (Load() && _logList.appVersion != NetworkManager.AppVersion)
        {
            Delete();
        }

        Runtime.Current.Log.Written += OnLogMessageReceived;
        _timeManager.RepeatCall(TRY_LOG_SAVE_DELAY, SendBacklog);
        _needSendToServer = IsUnSentMessages();
        GameLogger.Log("NetLoggingManager Initialized");
    }

    public override void Dispose() => Runtime.Current.Log.Written -= OnLogMessageReceived;

    public bool IsUnSentMessages() => _logList.list.Exists(entry => !entry.sended);

    /// <summary>Uploads the oldest entry that the server has not yet accepted.</summary>
    public void SendUnSentMessages()
    {
        // Lowered during the upload so that the timer starts no second one. The last step runs
        // after success and failure alike and raises it again if entries remain: with three
        // unsent, one success leaves two, and the next goes at a later tick.
        _needSendToServer = false;
        if (_logList.list.Find(entry => !entry.sended) is not { } next)
        {
            return;
        }

        _busy = true;
        _networkManager.AppLogRequest(next.mes, next.time)
            .Then(() =>
            {
                next.sended = true;
                Save();
            })
            .Catch(static _ => { })
            .Then(() => (_needSendToServer, _busy) = (IsUnSentMessages(), false));
    }

    /// <summary>
    /// An error counts only if it starts with the marker, which is cut off; null means the line is
    /// not recorded. The stack is part of the text, so one message from two places makes two
    /// entries.
    /// </summary>
    private static string? EntryText(LogLine line) => line.Kind switch
    {
        LogKind.Error when line.Text.StartsWith(GameLogger.NetLogMarker, StringComparison.Ordinal) =>
            $"{line.Text[GameLogger.NetLogMarker.Length..]}\n{line.Stack}",
        LogKind.Assert or LogKind.Exception => $"{line.Text}\n{line.Stack}",
        _ => null,
    };

    private void OnLogMessageReceived(LogLine line)
    {
        // The entry is added first: should reporting it log the same failure again, that line finds it and stops.
        if (EntryText(line) is not { } text || !_logList.Add(text, GetUnixTimestamp(), sended: false))
        {
            return;
        }

        _pluginsManager.CrashlytisLogException(new Exception("NetLoggingManager custom exception log. \n " + text));
        Save();
        // With a backlog already waiting, the new entry is left to the timer, so a burst of errors
        // does not repeat a failed upload each time.
        if (!_needSendToServer && !_busy)
        {
            SendUnSentMessages();
        }
    }

    private void SendBacklog()
    {
        if (_needSendToServer)
        {
            SendUnSentMessages();
        }
    }
}
