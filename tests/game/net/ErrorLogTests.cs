/*
 * Checks which logged lines are uploaded through /log, that repeats are dropped, and when a
 * waiting entry goes up. The tests log, let game time pass with Seconds, and compare the first
 * line of each upload as Uploads extracts it from the sent bodies.
 */
using static Amberlane.Game.Tests.Wire;

namespace Amberlane.Game.Tests;

public sealed class ErrorLogTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public ErrorLogTests() => _game.ExpectError("oops");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Marked_errors_and_exceptions_go_up_once_each_and_one_at_a_time()
    {
        for (var i = 0; i < 2; i++)
        {
            GameLogger.NetLogMessage("oops marked");
            GameLogger.LogError("oops plain");
            GameLogger.LogWarning("~>oops warning");
            Log.Exception(new InvalidOperationException("oops thrown"));
        }

        _game.Seconds(1);
        Assert.Equal(["oops marked"], Uploads());
        // The exception had to wait its turn behind the first upload. The second round of the loop
        // adds nothing, and neither the plain error nor the warning is sent.
        _game.Seconds(91);
        Assert.Equal(["oops marked", "InvalidOperationException: oops thrown"], Uploads());
        Assert.Equal(
            ["appId", "appVersion", "platform", "userId", "time", "log", "device"],
            _game.Sent("/log")[0].AsObject().Select(member => member.Key));
    }

    [Theory]
    [InlineData("1.0.0", 1)]
    [InlineData("1.0.1", 0)]
    public void A_refused_entry_waits_for_the_next_run_unless_that_is_a_new_version(string nextVersion, int uploads)
    {
        _game.AnswerNext("/log", Code(500));
        GameLogger.NetLogMessage("oops");
        _game.Seconds(1);
        // Changed before Restart, so the next run already starts with it: an entry left by 1.0.0
        // is sent by 1.0.0 again but not by 1.0.1.
        _game.Settings = _game.Settings with { AppVersion = nextVersion };
        _game.Restart();
        _game.Seconds(46);
        Assert.Equal(uploads, Uploads().Count(text => text == "oops"));
    }

    [Fact]
    public void Sending_an_empty_log_does_not_block_the_next_entry()
    {
        _game.Get<NetLoggingManager>().SendUnSentMessages();
        GameLogger.NetLogMessage("oops");
        _game.Seconds(1);
        Assert.Equal(["oops"], Uploads());
    }

    private IEnumerable<string> Uploads() => _game.Sent("/log").Select(body => ((string)body["log"]!).Split('\n')[0]);
}
