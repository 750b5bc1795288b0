/*
 * Turns argument strings into CommandLine runs and checks the options object that reaches the play
 * or serve handler, the exit code and the error text. Run gives both handlers the same list, so
 * _ran holds what was started, in order, whichever command it was. Error output gathers in
 * _errors, and OnlyError reads it back.
 */
namespace Amberlane.Desktop.Tests;

public sealed class CommandLineTests
{
    private readonly StringWriter _errors = new();
    private readonly List<object> _ran = [];

    /// <summary>
    /// Fails unless exactly one non-empty line was written, so a stack trace or a second message
    /// breaks the test.
    /// </summary>
    private string OnlyError => Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void OptionsReachTheCommandThatTheyBelongTo()
    {
        Assert.Equal(0, Run(""));
        Assert.Equal(0, Run("--data saves --server https://example.com/game --link amberlane://book?id=1 --size 540x960"));
        Assert.Equal(0, Run("serve --data saves --port 8123"));
        Assert.Equal(0, Run("--server http://127.0.0.1:8123 --data saves"));
        Assert.Equal(0, Run("--server http://LocalHost:8124/ --data saves"));
        Assert.Equal(0, Run("--server http://[::1]:8125 --data saves"));

        // The options carry the full path although "saves" was given. The mixed-case LocalHost
        // matches because Uri lowers the case of a host.
        var saves = Path.GetFullPath("saves");
        Assert.Equal(
            [
                new PlayOptions(Folders.DefaultData),
                new PlayOptions(saves, new Uri("https://example.com/game"), "amberlane://book?id=1", new WindowSize(540, 960)),
                new ServeOptions(saves, 8123),
                new PlayOptions(saves, new Uri("http://127.0.0.1:8123")),
                new PlayOptions(saves, new Uri("http://localhost:8124/")),
                new PlayOptions(saves, new Uri("http://[::1]:8125")),
            ],
            _ran);
    }

    /// <summary>
    /// The third size is above the range of an int. The two near misses of a loopback address must
    /// be told the address that is accepted, and a port without serve belongs to the other command.
    /// </summary>
    [Theory]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 0x960", "--size")]
    [InlineData("--size 99999999999x960", "--size")]
    [InlineData("--server http://example.com", "--server")]
    [InlineData("--server /etc/hosts", "--server")]
    [InlineData("--server http://127.0.0.2:8123", "127.0.0.1")]
    [InlineData("--server http://[::2]:8123", "[::1]")]
    [InlineData("--link harbour", "--link")]
    [InlineData("--data", "--data")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--port 8123", "--port")]
    [InlineData("serve --port 70000", "--port")]
    [InlineData("serve --size 540x960", "--size")]
    public void ABadOptionIsNamedInOneLineAndNothingRuns(string arguments, string named)
    {
        Assert.Equal(CommandLine.BadUsage, Run(arguments));
        Assert.Contains(named, OnlyError);
        Assert.Empty(_ran);
    }

    [Fact]
    public void AFailedStartIsOneLineAndAnExitCode()
    {
        // The line break in the message must come out as a space, or the error would take two
        // lines.
        var commands = new CommandLine(_ => throw new StartupException("No display.\nNone at all."), _ran.Add);

        Assert.Equal(CommandLine.Failure, commands.Run([], TextWriter.Null, _errors));
        Assert.Equal("amberlane: No display. None at all.", OnlyError.TrimEnd());
    }

    private int Run(string arguments) => new CommandLine(_ran.Add, _ran.Add)
        .Run(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null, _errors);
}
