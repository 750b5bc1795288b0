namespace Amberlane.Desktop;

/// <summary>Keeps other copies of the program out of a folder. The system releases it however the process ends.</summary>
internal sealed class FolderLock : IDisposable
{
    private const string FileName = ".lock";

    private readonly FileStream _file;

    /// <exception cref="StartupException">The folder is in use or cannot be written.</exception>
    public FolderLock(string folder)
    {
        MakePrivate(folder);
        try
        {
            _file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StartupException($"Another copy is already running on {folder}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(folder, error);
        }
    }

    /// <summary>
    /// Holds the server's folder inside a data folder. The data folder is made private as a game's own run makes it, but
    /// not held, since a game may run on it beside the server.
    /// </summary>
    /// <exception cref="StartupException">The server's folder is in use, or either cannot be written.</exception>
    public static FolderLock ForServer(string dataFolder)
    {
        MakePrivate(dataFolder);
        return new FolderLock(Folders.ServerData(dataFolder));
    }

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// The folder holds the account, its secrets and saved games, so others may not even look inside; one that an earlier
    /// version made for all to read is taken back. Windows gives a user's folders to that user already.
    /// </summary>
    private static void MakePrivate(string folder)
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder, ownerOnly);
            }
            else if ((File.GetUnixFileMode(folder) & ~ownerOnly) != 0)
            {
                try
                {
                    File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) & ownerOnly);
                }
                catch (UnauthorizedAccessException)
                {
                    // Another user's folder that this one may write to: the files can still be used, as before.
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(folder, error);
        }
    }

    private static StartupException Unusable(string folder, Exception error) =>
        new($"{folder} cannot be used as a data folder. {error.Message}", error);

    // A sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
