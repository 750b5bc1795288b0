/*
 * Checks how settings are put together: the JSON file first, then AMBERLANE_ variables over it,
 * then the server given on the command line over both. Load passes the variables in as a
 * dictionary, so the real environment of the test run plays no part. Bad values and bad files must
 * end in a StartupException that names the culprit.
 */
namespace Amberlane.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The real file in the source tree, so an edit to it can fail these tests.
    /// </summary>
    private static readonly string Shipped = Path.Combine(Repository.Root, "src", "desktop", Settings.FileName);

    private readonly TempFolder _folder = new();

    [Fact]
    public void TheShippedSettingsLeaveEverythingToTheLocalServer()
    {
        var settings = Load(Shipped);
        var game = settings.ForGame(new Uri("http://127.0.0.1:5000"), "amberlane://book");

        // Null means that no server was chosen; the addresses below then follow from the one
        // handed to ForGame.
        Assert.Null(settings.ChosenServer(new PlayOptions("data")));
        Assert.Equal(
            ("http://127.0.0.1:5000", "http://127.0.0.1:5000/cdn/", "http://127.0.0.1:5000/timeservice", "amberlane://book"),
            (game.ServerAddress, game.CdnAddress, game.TimeServiceAddress, game.LaunchLink));
    }

    [Fact]
    public void VariablesOverrideTheFileAndTheCommandLineOverridesBoth()
    {
        // SERVER_ADDRESS and CDNADDRESS both take effect, so underscores inside a name do not
        // matter. The unknown name is passed over, and APPVERSION lacks the prefix, so the version
        // stays that of the file.
        var settings = Load(
            Shipped,
            "AMBERLANE_SERVER_ADDRESS=https://one.example",
            "AMBERLANE_CDNADDRESS=https://files.example/books",
            "AMBERLANE_DRAWING=software",
            "AMBERLANE_SOMETHING_ELSE=1",
            "APPVERSION=9.9.9");
        var other = new Uri("https://two.example");

        Assert.Equal(Drawing.Software, settings.Drawing);
        Assert.Equal(Load(Shipped).Game.AppVersion, settings.Game.AppVersion);
        Assert.Equal(new Uri("https://one.example"), settings.ChosenServer(new PlayOptions("data")));
        Assert.Equal(other, settings.ChosenServer(new PlayOptions("data", other)));
        // The files' address holds even when another server is chosen, and gains a closing slash.
        Assert.Equal("https://files.example/books/", settings.ForGame(other, null).CdnAddress);
    }

    [Theory]
    [InlineData("AMBERLANE_SERVER_ADDRESS=http://example.com", "ServerAddress")]
    [InlineData("AMBERLANE_CDN_ADDRESS=somewhere", "CdnAddress")]
    [InlineData("AMBERLANE_RECORD_KEY=short", "RecordKey")]
    [InlineData("AMBERLANE_DRAWING=crayons", "Drawing")]
    public void ABadValueIsRefusedByName(string variable, string named) =>
        Assert.Contains(named, Assert.Throws<StartupException>(() => Load(Shipped, variable)).Message);

    /// <summary>
    /// In turn: no file at all, JSON cut short, an array instead of an object, and a misspelt key,
    /// which is refused rather than ignored.
    /// </summary>
    [Theory]
    [InlineData(null, "settings.json")]
    [InlineData("{ \"AppId\": ", "settings.json")]
    [InlineData("[]", "settings.json")]
    [InlineData("{ \"ServerAdress\": \"\" }", "ServerAdress")]
    public void ABadFileIsRefused(string? text, string named)
    {
        if (text != null)
        {
            File.WriteAllText(_folder["other.json"], text);
        }

        Assert.Contains(named, Assert.Throws<StartupException>(() => Load(_folder["other.json"])).Message);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each variable is NAME=value; the value must hold no further '=', and a name given twice
    /// throws.
    /// </summary>
    private static Settings Load(string path, params string[] variables) =>
        Settings.Load(path, variables.Select(variable => variable.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]));
}
