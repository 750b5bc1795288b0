using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Amberlane.Engine;

/// <summary>One running game: its scene, services, clock and log, and the frame that moves them all.</summary>
public sealed class Runtime : IDisposable
{
    public const float StepSeconds = 1f / 60;

    [ThreadStatic]
    private static Runtime? _current;

    private readonly Dictionary<Type, object> _owned = [];
    private readonly List<IFrameWork>[] _work = [.. Enum.GetValues<FramePhase>().Select(_ => new List<IFrameWork>())];
    private bool _disposed;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Enter();
        Scene = new Scene(this);
    }

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    /// <summary>The game of the calling thread. Every static member of the engine and the game is a view of it.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No game runs on this thread.");

    internal static Runtime? CurrentOrNull => _current;

    public RuntimeOptions Options { get; }

    public Scene Scene { get; }

    public Container Services { get; } = new();

    public Jobs Jobs { get; } = new();

    public Log Log { get; } = new();

    public Random Random { get; }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set when the game has asked to be closed; whoever steps it then calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game, having been told to quit, still has something to finish.</summary>
    public bool IsQuitHeld => Own<QuitHolds>().Any;

    internal Timeline Timeline { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Makes this the game of the calling thread, for a host that steps more than one.</summary>
    public void Enter() => _current = this;

    /// <summary>
    /// This game's one <typeparamref name="T"/>, made on first use. It is stepped when it is an
    /// <see cref="IFrameWork"/> and disposed with the game when it is disposable.
    /// </summary>
    public T Own<T>()
        where T : class, new()
    {
        if (_owned.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        T made;
        try
        {
            made = new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            // A generic constructor call wraps what the constructor threw; callers expect the error itself.
            ExceptionDispatchInfo.Throw(wrapped.InnerException);
            throw;
        }

        _owned.Add(typeof(T), made);
        if (made is IFrameWork work)
        {
            _work[(int)work.Phase].Add(work);
        }

        return made;
    }

    /// <summary>Advances the game by one fixed step.</summary>
    public void Step()
    {
        Enter();
        Timeline.Advance();
        Jobs.Drain();
        Run(FramePhase.Input);
        Scene.StartNewComponents();
        Services.Tick();
        Scene.RunFrame();
        Routines.Resume(endOfFrame: false);
        Run(FramePhase.Animation);
        Services.LateTick();
        Scene.RunLateFrame();
        Scene.ArrangeNow();
        Routines.Resume(endOfFrame: true);
        Run(FramePhase.End);
    }

    /// <summary>
    /// Between two steps, hands the game the outcomes of its finished jobs and lets the routines that waited for them go
    /// on, so that a chain of requests is not held to one link a frame. No time passes and no frame begins: what was
    /// posted, and every wait for a frame, a while or a condition, is left for the next step.
    /// </summary>
    public void Settle()
    {
        Enter();
        Routines.ResumeSettled(Jobs.DrainOutcomes);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            Enter();
            IsPaused = paused;
            Log.Guard(PauseChanged, paused);
        }
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            Enter();
            HasFocus = hasFocus;
            Log.Guard(FocusChanged, hasFocus);
        }
    }

    /// <summary>
    /// The player has pressed in the window or typed into it, so it has the focus. Without a window manager a click
    /// gives a window no focus and none is reported, and a game left thinking that it is in the background would keep
    /// its reminders and stand-in notices up while it is played.
    /// </summary>
    internal void NoteUse() => SetFocus(true);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells the game that it is being closed. The host keeps stepping it while <see cref="IsQuitHeld"/>.</summary>
    public void Quit()
    {
        Enter();
        var handlers = Quitting;
        Quitting = null;
        Log.Guard(handlers);
    }

    /// <summary>Keeps a quitting game running while <paramref name="busy"/> holds, for at most the given time.</summary>
    public void HoldQuit(Func<bool> busy, float seconds) => Own<QuitHolds>().Add(busy, seconds);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        var outer = _current;
        Enter();
        Services.Shutdown();
        Scene.Root.Destroy();
        Jobs.Dispose();
        foreach (var owned in _owned.Values.OfType<IDisposable>().Reverse().ToList())
        {
            Log.Guard(owned.Dispose);
        }

        _current = outer == this ? null : outer;
    }

    private void Run(FramePhase phase)
    {
        var work = _work[(int)phase];
        for (var i = 0; i < work.Count; i++)
        {
            Log.Guard(static item => item.Step(), work[i]);
        }
    }
}
