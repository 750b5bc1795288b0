/*
 * Checks that a data folder belongs to one running copy at a time and is closed to other users,
 * through FolderLock and through LocalServer, which claims its folder too. A claim starts in the
 * constructor and lasts until Dispose; a second one meanwhile throws StartupException. All paths
 * lie in a temporary folder that goes when the test ends.
 */
using Amberlane.Server;

namespace Amberlane.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void ASecondCopyIsRefusedWithoutTouchingTheFolderUntilTheFirstHasEnded()
    {
        using (new FolderLock(_folder["new"]))
        {
            // Taken with the first lock held, so the lock's own traces are in both listings and a
            // difference can come from the refused attempt alone.
            var before = Listing();
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new FolderLock(_folder["new"])).Message);
            Assert.Equal(before, Listing());
        }

        // The constructor would throw here if the end of the block had not released the folder.
        new FolderLock(_folder["new"]).Dispose();
    }

    [Fact]
    public void TheDataFolderIsMadeForItsOwnerAloneAndOneMadeForAllIsTakenBack()
    {
        var (made, served, earlier) = (_folder["new/data"], _folder["new/served"], _folder["earlier"]);
        Directory.CreateDirectory(earlier);
        if (!OperatingSystem.IsWindows())
        {
            // As an earlier version left it, whatever the umask of the test run.
            File.SetUnixFileMode(earlier, (UnixFileMode)0x1ED); // rwxr-xr-x
        }

        new FolderLock(made).Dispose();
        FolderLock.ForServer(served).Dispose();
        new FolderLock(earlier).Dispose();

        Assert.True(Directory.Exists(Folders.ServerData(served)));
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            // The folder is paired with its mode so that a failure shows which one is wrong.
            foreach (var folder in new[] { made, served, Folders.ServerData(served), earlier })
                Assert.Equal((folder, ownerOnly), (folder, File.GetUnixFileMode(folder)));
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNotMistakenForASecondCopy()
    {
        // A plain file stands where the folder should be, so the failure must not read as "already
        // running".
        File.WriteAllText(_folder["file"], "");

        Assert.Contains("cannot be used", Assert.Throws<StartupException>(() => new FolderLock(_folder["file"])).Message);
    }

    [Fact]
    public async Task TheLocalServerAnswersARequestSentBeforeItHasStartedAndKeepsOthersOut()
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var server = new LocalServer(_folder.Path, Repository.BuiltContent);

        // Sent as soon as the constructor returns, without waiting for the server to be up.
        var time = await client.GetStringAsync(new Uri(server.Address, GameServer.TimeServicePath));

        Assert.Matches(@"^\d{10}", time);
        Assert.Throws<StartupException>(() => new LocalServer(_folder.Path, Repository.BuiltContent));
    }

    [Fact]
    public void ALocalServerThatCannotStartSaysSo()
    {
        var server = new LocalServer(_folder.Path, _folder["no content"]);
        // A failed start does not throw from the constructor or from Dispose; it is kept and
        // thrown by ThrowIfFailed.
        server.Dispose();

        Assert.Throws<ServerStartException>(server.ThrowIfFailed);
    }

    public void Dispose() => _folder.Dispose();

    private (string, DateTime)[] Listing() =>
        [.. new DirectoryInfo(_folder["new"]).GetFileSystemInfos().Select(entry => (entry.Name, entry.LastWriteTimeUtc))];
}
