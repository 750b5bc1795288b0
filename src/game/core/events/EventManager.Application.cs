/*
 * Passes the application's life cycle and its periodic ticks on to subscribers. No time is
 * measured here: the caller decides when each tick is due, and its delta goes through unchanged.
 * Subscribers run one after another inside the call, so a slow one delays the caller, and an
 * exception from one keeps the later ones from being told.
 */
namespace Amberlane.Game;

public sealed partial class EventManager
{
    public event Action? OnApplicationStart;
    public event Action<bool>? OnApplicationPause;
    public event Action<bool>? OnApplicationFocus;
    public event Action? OnApplicationQuit;
    /// <summary>
    /// A subscriber stays referenced until it unsubscribes, and goes on being called.
    /// </summary>
    public event Action<float>? OnFrameTick;
    public event Action<float>? OnHalfSecondTick;
    public event Action<float>? OnSecondTick;
    public event Action<float>? OnHalfMinuteTick;
    public event Action<float>? OnMinuteTick;

    public void HandleApplicationStart() => OnApplicationStart?.Invoke();

    public void HandleApplicationPause(bool pause) => OnApplicationPause?.Invoke(pause);

    public void HandleApplicationFocus(bool hasFocus) => OnApplicationFocus?.Invoke(hasFocus);

    public void HandleApplicationQuit() => OnApplicationQuit?.Invoke();

    public void HandleFrameTick(float delta) => OnFrameTick?.Invoke(delta);

    public void HandleHalfSecondTick(float delta) => OnHalfSecondTick?.Invoke(delta);

    public void HandleSecondTick(float delta) => OnSecondTick?.Invoke(delta);

    public void HandleHalfMinuteTick(float delta) => OnHalfMinuteTick?.Invoke(delta);

    public void HandleMinuteTick(float delta) => OnMinuteTick?.Invoke(delta);
}
