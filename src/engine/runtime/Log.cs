using System.Diagnostics;

namespace Amberlane.Engine;

/// <summary>The running game's log. It keeps nothing itself: files, tests and the remote log listen to it.</summary>
public sealed class Log
{
    public event Action<LogLine>? Written;

    public static void Info(string text) => Write(LogKind.Info, text, "");

    public static void Warning(string text) => Write(LogKind.Warning, text, "");

    public static void Error(string text) => Write(LogKind.Error, text, new StackTrace(1).ToString());

    public static void Assert(bool condition, string text)
    {
        if (!condition)
        {
            Write(LogKind.Assert, text, new StackTrace(1).ToString());
        }
    }

    public static void Exception(Exception error) =>
        Write(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "");

    /// <summary>Runs somebody else's code so that its failure is logged and harms nothing around it.</summary>
    public static void Guard(Action? action) => Guard(static call => call?.Invoke(), action);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogKind kind, string text, string stack) =>
        Runtime.CurrentOrNull?.Log.Written?.Invoke(new LogLine(kind, text, stack));
}
