using System.Text;

namespace Amberlane.Server;

/// <summary>Writes single lines to server.log, which starts afresh when it has grown large.</summary>
internal sealed class ServerLog(ServerOptions options)
{
    public const string FileName = "server.log";
    public const string OldSuffix = ".old";

    private const int MaxLineLength = 4000;
    private const long MaxFileLength = 1 << 20;

    private readonly Lock _gate = new();
    private readonly string _path = Path.Combine(options.DataFolder, FileName);

    public void Write(string text)
    {
        // The text may quote a request, which must not be able to forge lines or fill the disk.
        var line = new string([.. text.Take(MaxLineLength).Select(c => char.IsControl(c) || char.IsSurrogate(c) ? ' ' : c)]);
        lock (_gate)
            (options.Log ?? Append)(line);
    }

    private void Append(string line)
    {
        try
        {
            if (new FileInfo(_path) is { Exists: true, Length: > MaxFileLength })
                File.Move(_path, _path + OldSuffix, overwrite: true);
            using var file = new FileStream(_path, PrivateFiles.Creating(FileMode.Append));
            file.Write(Encoding.UTF8.GetBytes($"{options.Clock.GetUtcNow():u} {line}\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written is no reason to fail a request.
        }
    }
}
