/*
 * Subscribes to the runtime's log and appends each line, stamped with the local time, to a
 * RollingFile until disposal ends the subscription.
 */
using System.Globalization;

namespace Amberlane.Engine;

/// <summary>Copies a game's log to a file of bounded size in its data folder.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";

    private readonly Runtime _runtime;
    private readonly RollingFile _file;

    public LogFile(Runtime runtime, int maxBytes = 1 << 20)
    {
        _runtime = runtime;
        _file = new RollingFile(runtime.Options.DataFolder, FileName, PreviousFileName, maxBytes);
        // Subscribed last, as Write needs both fields set.
        runtime.Log.Written += Write;
    }

    public void Dispose()
    {
        _runtime.Log.Written -= Write;
        _file.Dispose();
    }

    private void Write(LogLine line)
    {
        var time = _runtime.Options.Clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        // TrimEnd drops the line break left when the stack is empty, since AppendLine adds its
        // own.
        _file.AppendLine($"{time} {line.Kind}: {line.Text}\n{line.Stack}".TrimEnd());
    }
}
