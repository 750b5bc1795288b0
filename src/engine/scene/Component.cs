using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Amberlane.Engine;

/// <summary>Behaviour or looks carried by a node. An exception in a hook is logged and harms nothing else.</summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> SteppedTypes = new();

    private List<Routine>? _routines;
    private bool _created;
    private bool _started;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether the component is enabled and its node active in the tree.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => Node.IsDestroyed;

    internal bool IsEnlisted { get; set; }

    /// <summary>Starts a routine that is stopped when the node is next deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var wasActive = Node.ActiveInTree;
        var routine = Routine.Start(steps);
        if (IsDestroyed || (wasActive && !Node.ActiveInTree))
        {
            routine.Stop();
        }

        (_routines ??= []).RemoveAll(static other => other.IsDone);
        _routines.Add(routine);
        return routine;
    }

    public void StopRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    public override string ToString() => $"{Node.Name} ({GetType().Name})";

    internal void Refresh()
    {
        if (!Node.ActiveInTree)
        {
            StopRoutines();
        }
        else if (!_created)
        {
            _created = true;
            Log.Guard(static self => self.OnCreated(), this);
        }

        var live = Enabled && Node.ActiveInTree;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        Node.Scene.IsChanged = true;
        if (live)
        {
            Node.Scene.Enlist(this, !_started, SteppedTypes.GetOrAdd(GetType(), HasFrameHook));
            Log.Guard(static self => self.OnEnabled(), this);
        }
        else
        {
            Log.Guard(static self => self.OnDisabled(), this);
        }
    }

    internal void StartOnce()
    {
        if (IsLive && !_started)
        {
            _started = true;
            Log.Guard(static self => self.OnStarted(), this);
        }
    }

    internal void RunFrame()
    {
        if (IsLive && _started)
        {
            OnFrame();
        }
    }

    internal void RunLateFrame()
    {
        if (IsLive && _started)
        {
            OnLateFrame();
        }
    }

    internal void Destroy()
    {
        StopRoutines();
        if (_created)
        {
            Log.Guard(static self => self.OnDestroyed(), this);
        }
    }

    /// <summary>Once, when the template that holds the component has been bound and injected, active or not.</summary>
    protected internal virtual void OnBound()
    {
    }

    /// <summary>Once, when the node first becomes active in the tree.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame after the routines and tweens.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private static bool HasFrameHook(Type type) => new[] { nameof(OnFrame), nameof(OnLateFrame) }.Any(name =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));
}
