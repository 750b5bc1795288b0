namespace Amberlane.Game;

/// <summary>One of the three screens, from the switch that brings it to the one that replaces it.</summary>
public abstract class BaseView(Enums.SceneViewType type) : ILifecycle
{
    /// <summary>The root in the scene, which stays; its first child is what is switched on and off.</summary>
    public Node View { get; private set; } = null!;

    public virtual void Tick()
    {
    }

    public virtual void LateTick()
    {
    }

    public virtual void Initialize()
    {
        View = Scene.Current.FindByTag(type.ToString())!;
        GameLogger.Log($"{type} Initialized");
    }

    public virtual void Start() => GameLogger.Log($"{type} Started");

    public virtual void Dispose() => GameLogger.Log($"{type} Disposed");

    public virtual void LateDispose() => GameLogger.Log($"{type} LateDisposed");
}
