using System.Globalization;
using System.Text;

namespace Amberlane.Engine;

/// <summary>Copies a game's log to its data folder. A full file becomes the previous one, so two bound the space taken.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";

    private readonly Runtime _runtime;
    private readonly int _maxBytes;
    private FileStream? _stream;

    public LogFile(Runtime runtime, int maxBytes = 1 << 20)
    {
        (_runtime, _maxBytes) = (runtime, maxBytes);
        runtime.Log.Written += Write;
    }

    public void Dispose()
    {
        _runtime.Log.Written -= Write;
        _stream?.Dispose();
    }

    private void Write(LogLine line)
    {
        var time = _runtime.Options.Clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var bytes = Encoding.UTF8.GetBytes($"{time} {line.Kind}: {line.Text}\n{line.Stack}".TrimEnd() + "\n");
        try
        {
            Append(bytes.AsSpan(0, Math.Min(bytes.Length, _maxBytes)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game.
            Dispose();
            Log.Warning($"{FileName}: cannot be written. {error.Message}");
        }
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        _stream ??= Open();
        if (_stream.Position + bytes.Length > _maxBytes)
        {
            _stream.Dispose();
            File.Move(_stream.Name, Path.Combine(_runtime.Options.DataFolder, PreviousFileName), overwrite: true);
            _stream = Open();
        }

        _stream.Write(bytes);
    }

    // Unbuffered, since the last lines before a crash are the ones that matter.
    private FileStream Open() => new(
        Path.Combine(Directory.CreateDirectory(_runtime.Options.DataFolder).FullName, FileName),
        FileMode.Append,
        FileAccess.Write,
        FileShare.ReadWrite,
        bufferSize: 0);
}
