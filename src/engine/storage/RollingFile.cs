using System.Text;

namespace Amberlane.Engine;

/// <summary>A file that is only appended to. When it is full it becomes the previous one, so two bound the space taken.</summary>
public sealed class RollingFile(string folder, string name, string previousName, int maxBytes) : IDisposable
{
    private FileStream? _stream;
    private bool _isClosed;

    /// <summary>Writes the line through at once. A file that cannot be written is given up, with one warning.</summary>
    public void AppendLine(string line)
    {
        if (_isClosed)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            Append(bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game.
            Dispose();
            Log.Warning($"{name}: cannot be written. {error.Message}");
        }
    }

    public void Dispose()
    {
        _isClosed = true;
        _stream?.Dispose();
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        _stream ??= Open();
        if (_stream.Position + bytes.Length > maxBytes)
        {
            _stream.Dispose();
            File.Move(_stream.Name, Path.Combine(folder, previousName), overwrite: true);
            _stream = Open();
        }

        _stream.Write(bytes);
    }

    // Unbuffered, since the last lines before a crash are the ones that matter.
    private FileStream Open() => new(
        Path.Combine(Directory.CreateDirectory(folder).FullName, name),
        FileMode.Append,
        FileAccess.Write,
        FileShare.ReadWrite,
        bufferSize: 0);
}
