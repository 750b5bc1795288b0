namespace Amberlane.Desktop;

/// <summary>Keeps other copies of the program out of a folder. The system releases it however the process ends.</summary>
internal sealed class FolderLock : IDisposable
{
    private const string FileName = ".lock";

    private readonly FileStream _file;

    /// <exception cref="StartupException">The folder is in use or cannot be written.</exception>
    public FolderLock(string folder)
    {
        try
        {
            CreatePrivate(folder);
            _file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StartupException($"Another copy is already running on {folder}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{folder} cannot be used as a data folder. {error.Message}", error);
        }
    }

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// The folder holds the account, its secrets and saved games, so others may not even look inside; one that an earlier
    /// version made for all to read is taken back. Windows gives a user's folders to that user already.
    /// </summary>
    private static void CreatePrivate(string folder)
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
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

    // A sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
