/*
 * Tests what preferences, secrets and the log leave on disk, and how damaged files are met. Each
 * TestScene opened on the temporary folder plays one run of the game, and a later one on the same
 * folder has to find what the earlier one wrote. The folder outlives the scenes of a test and goes
 * in Dispose.
 */
namespace Amberlane.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void PreferencesReachTheDiskWithoutAnOrderlyEnd()
    {
        using var crashing = new TestScene(_data.Path);
        Preferences.SetInt("count", -3);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetText("name", "Марен\n");
        Preferences.SetText("gone", "soon");
        crashing.Frames();
        Preferences.Delete("gone");
        crashing.Frames(2);

        // The first scene is still open here, so the values must have been written before its
        // disposal.
        using var next = new TestScene(_data.Path);

        Assert.Equal((-3, 0.1f), (Preferences.GetInt("count"), Preferences.GetFloat("volume")));
        Assert.Equal("Марен\n", Preferences.GetText("name"));
        Assert.False(Preferences.Has("gone"));
        // A text that is no number yields the caller's default.
        Assert.Equal(7, Preferences.GetInt("name", 7));
    }

    /// <summary>
    /// An empty file, one cut off in the middle and valid JSON that is not an object all count as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"count\": \"3\", \"na")]
    [InlineData("[1]")]
    public void TornPreferencesAreOneErrorAndTheGameGoesOn(string torn)
    {
        File.WriteAllText(_data[Preferences.FileName], torn);
        using (var scene = new TestScene(_data.Path))
        {
            scene.ExpectError(Preferences.FileName);
            // The damaged file counts as empty, so the default 1 plus 1 is stored as 2. Reading
            // and writing together still log one error.
            Preferences.SetInt("count", Preferences.GetInt("count", 1) + 1);
            Assert.Equal(1, scene.Logged(Preferences.FileName));
        }

        using var next = new TestScene(_data.Path);
        Assert.Equal(2, Preferences.GetInt("count"));
        // The damaged text is kept under another name, so saving the new values does not lose it.
        Assert.Equal(torn, File.ReadAllText(_data[Preferences.FileName + ".damaged"]));
    }

    [Fact]
    public void ASecretOutlivesTheGameButNotItsKey()
    {
        using (new TestScene(_data.Path))
        {
            Secrets.Set("pass", "open sesame");
        }

        Assert.DoesNotContain("sesame", File.ReadAllText(_data[Secrets.FileName]));
        using (new TestScene(_data.Path))
        {
            Assert.Equal("open sesame", Secrets.Get("pass"));
        }

        // Without its key the secret cannot be read back; Get then logs an error and returns null
        // instead of throwing.
        Directory.Delete(_data["keys"], recursive: true);
        using var keyless = new TestScene(_data.Path);
        keyless.ExpectError(Secrets.FileName);
        Assert.Null(Secrets.Get("pass"));
    }

    [Theory]
    [InlineData("garbage", "secrets.json")]
    [InlineData("new keys", "secrets.json")]
    [InlineData("damaged key", ".xml")]
    [InlineData("displaced key", ".xml")]
    public void DamagedSecretsStopTheCheckInOneLineThatNamesTheFile(string damage, string named)
    {
        using (new TestScene(_data.Path))
        {
            Secrets.Set("pass", "open sesame");
        }

        // Single also asserts that one Set in a fresh folder leaves exactly one key file.
        var key = Directory.GetFiles(_data["keys"], "*.xml").Single();
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(_data[Secrets.FileName], "{\"pass\": ");
                break;
            // With the whole key folder gone the message names the secrets file, whereas a broken
            // key file is named itself.
            case "new keys":
                Directory.Delete(_data["keys"], recursive: true);
                break;
            case "damaged key":
                File.WriteAllText(key, "<key");
                break;
            // For the displaced key a directory takes over the file's name, so the entry exists
            // but cannot be read as a file.
            default:
                File.Delete(key);
                Directory.CreateDirectory(key);
                break;
        }

        using var scene = new TestScene(_data.Path);
        var error = Assert.Throws<DataFileException>(Secrets.Verify);
        Assert.Contains(named, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // The check only reports: the secrets file must still be there after a failure.
        Assert.True(File.Exists(_data[Secrets.FileName]));
    }

    [Fact]
    public void SoundSecretsPassTheCheck()
    {
        using (new TestScene(_data.Path))
        {
            // The check also has to pass before there is any secret.
            Secrets.Verify();
            Secrets.Set("pass", "open sesame");
        }

        using var scene = new TestScene(_data.Path);
        Secrets.Verify();
        Assert.Equal("open sesame", Secrets.Get("pass"));
    }

    [Fact]
    public void TheLogKeepsItsNewestLinesWithinTwoBoundedFiles()
    {
        using var scene = new TestScene(_data.Path);
        // This block closes the log before its files are read. The first message is longer than
        // the limit by itself, and the hundred short ones need at least 10 * 7 + 90 * 8 = 790
        // bytes, so one file cannot hold them.
        using (new LogFile(scene.Runtime, maxBytes: 500))
        {
            Log.Info(new string('x', 2000));
            for (var i = 0; i < 100; i++)
            {
                Log.Info($"line {i}");
            }
        }

        // Comparing with two values also demands that there are exactly two files.
        Assert.Equal([true, true], Directory.GetFiles(_data.Path).Select(file => new FileInfo(file).Length <= 500));
        Assert.EndsWith("line 99\n", File.ReadAllText(_data[LogFile.FileName]));
    }
}
