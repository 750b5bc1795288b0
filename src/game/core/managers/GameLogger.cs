namespace Amberlane.Game;

/// <summary>The game's one way of writing to the log.</summary>
public static class GameLogger
{
    /// <summary>An error line that begins with this is also taken by the remote error log.</summary>
    public const string NetLogMarker = "~>";

    public static void Log(string message) => Engine.Log.Info(message);

    public static void LogWarning(string message) => Engine.Log.Warning(message);

    public static void LogError(string message) => Engine.Log.Error(message);

    /// <summary>Logs an error that the developers must see.</summary>
    public static void NetLogMessage(string message)
    {
        LogError(NetLogMarker + message);
        LogError(message);
    }
}
