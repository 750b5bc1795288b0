/*
 * Looks up the pair of current state and command in a table of transitions and moves to the state
 * found there. Callbacks sit in three dictionaries, keyed by the state left, the state-and-command
 * pair and the state entered, and MoveNext runs them in that order around the change of
 * CurrentState. Registering and unregistering return the machine itself, so calls can be chained.
 */
namespace Amberlane.Game;

/// <summary>A state machine driven by a table of transitions, with callbacks on leaving, passing and entering.</summary>
public sealed class FiniteStateMachine<TState, TCommand>(
    IReadOnlyDictionary<(TState State, TCommand Command), TState> transitions,
    TState initialState)
    where TState : notnull
{
    private readonly Dictionary<TState, List<Action>> _onEnter = [];
    private readonly Dictionary<TState, List<Action>> _onLeave = [];
    private readonly Dictionary<(TState, TCommand), List<Action>> _onTransition = [];

    public TState CurrentState { get; private set; } = initialState;

    public bool IsLocked { get; private set; }

    public FiniteStateMachine<TState, TCommand> RegisterOnStateEnterCallback(TState state, Action action) =>
        Register(_onEnter.GetOrCreate(state), action);

    public FiniteStateMachine<TState, TCommand> RegisterOnStateLeaveCallback(TState state, Action action) =>
        Register(_onLeave.GetOrCreate(state), action);

    public FiniteStateMachine<TState, TCommand> RegisterTransitionCallback(TState state, TCommand command, Action action) =>
        Register(_onTransition.GetOrCreate((state, command)), action);

    public FiniteStateMachine<TState, TCommand> UnregisterOnStateEnterCallback(TState state, Action action) =>
        Unregister(_onEnter.GetOrCreate(state), action);

    public FiniteStateMachine<TState, TCommand> UnregisterOnStateLeaveCallback(TState state, Action action) =>
        Unregister(_onLeave.GetOrCreate(state), action);

    public FiniteStateMachine<TState, TCommand> UnregisterTransitionCallback(TState state, TCommand command, Action action) =>
        Unregister(_onTransition.GetOrCreate((state, command)), action);

    /// <summary>
    /// Asks the table alone, so it can be true while the machine is locked and MoveNext would stay
    /// put.
    /// </summary>
    public bool HasNext(TCommand command) => transitions.ContainsKey((CurrentState, command));

    /// <summary>Follows the command, unless the machine is locked, and returns the state it is then in.</summary>
    public TState MoveNext(TCommand command)
    {
        if (IsLocked)
        {
            return CurrentState;
        }

        GameLogger.Log($"Executing a command: {command}");
        // Built before CurrentState changes, because the same pair is needed afterwards to find
        // the transition callbacks.
        var transition = (CurrentState, command);
        if (transitions.TryGetValue(transition, out var next))
        {
            // Leave callbacks still see the old CurrentState; transition and enter callbacks see
            // the new one. An exception in a leave callback therefore keeps the machine where it
            // was.
            Run(_onLeave.GetValueOrDefault(CurrentState));
            CurrentState = next;
            Run(_onTransition.GetValueOrDefault(transition));
            Run(_onEnter.GetValueOrDefault(next));
        }
        else
        {
            GameLogger.LogWarning($"No state for a transition: {transition}");
        }

        return CurrentState;
    }

    public void Lock() => IsLocked = true;

    public void Unlock() => IsLocked = false;

    /// <summary>
    /// Runs over a copy, so a callback may register or unregister others; such changes count from
    /// the next run. Null means that nothing was registered.
    /// </summary>
    private static void Run(List<Action>? callbacks) => callbacks?.ToList().ForEach(callback => callback());

    private FiniteStateMachine<TState, TCommand> Register(List<Action> callbacks, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        callbacks.Add(action);
        return this;
    }

    private FiniteStateMachine<TState, TCommand> Unregister(List<Action> callbacks, Action action)
    {
        // Removes the first equal delegate only: an action registered twice must be removed twice,
        // and an unknown one is ignored.
        callbacks.Remove(action);
        return this;
    }
}
