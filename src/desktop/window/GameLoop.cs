using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>Steps the game sixty times a second, draws what changed, and sleeps in between.</summary>
internal sealed unsafe class GameLoop(Runtime runtime, GameWindow window) : IDisposable
{
    private const int StepsPerSecond = 60;
    private const int MaxSettlesBetweenSteps = 64;

    private static readonly TimeSpan PausedNap = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan SleptExactly = TimeSpan.FromMilliseconds(2);

    private readonly Renderer _renderer = new(runtime.Scene);
    private readonly WindowEvents _events = new(runtime, window);
    private readonly StepClock _clock = new(TimeProvider.System);
    private int _stepsSincePicture;

    /// <summary>Runs until the window is closed, the game asks to quit or <paramref name="mustStop"/> holds.</summary>
    public void RunUntil(Func<bool> mustStop)
    {
        while (!runtime.QuitRequested && !mustStop())
        {
            _events.Pump();
            if (runtime.IsPaused)
            {
                WindowEvents.Await(PausedNap);
            }
            else
            {
                Advance();
                SettleUntilNextStep();
            }
        }

        Quit();
    }

    /// <summary>Takes the steps that are due and shows their outcome.</summary>
    public void Advance()
    {
        _stepsSincePicture += TakeSteps();
        if (_stepsSincePicture * Screen.TargetFrameRate >= StepsPerSecond || Screen.TargetFrameRate <= 0)
        {
            Screen.FrameSeconds = Math.Max(1, _stepsSincePicture) * Runtime.StepSeconds;
            _stepsSincePicture = 0;
            window.Draw(_renderer);
        }
    }

    public void Dispose() => _renderer.Dispose();

    private int TakeSteps()
    {
        var steps = _clock.TakeDueSteps();
        for (var i = 0; i < steps; i++)
        {
            runtime.Step();
        }

        return steps;
    }

    /// <summary>The window goes at once; the game may need a moment longer to send what it has not sent yet.</summary>
    private void Quit()
    {
        SDL_HideWindow(window.Handle);
        runtime.Quit();
        while (runtime.IsQuitHeld)
        {
            Sleep();
            TakeSteps();
        }
    }

    private void Sleep() => SDL_DelayNS((ulong)Math.Max(0, _clock.UntilNextStep.TotalNanoseconds));

    /// <summary>
    /// Waits for the next step, meanwhile taking in what the game's jobs send back as it comes. That wait counts whole
    /// milliseconds of the system's timer, which may be coarse, so it ends a little early and the rest is slept exactly.
    /// Outcomes that keep coming are left for the next step after a while.
    /// </summary>
    private void SettleUntilNextStep()
    {
        for (var settled = 0; settled < MaxSettlesBetweenSteps && _clock.UntilNextStep - SleptExactly is var left && left.TotalMilliseconds >= 1;)
        {
            if (runtime.Jobs.AwaitArrival(left))
            {
                runtime.Settle();
                settled++;
            }
        }

        Sleep();
    }
}
