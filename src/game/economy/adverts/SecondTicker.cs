namespace Amberlane.Game;

/// <summary>A view that does something every second while it is active.</summary>
public abstract class SecondTicker : Component
{
    [Inject] protected EventManager _eventManager = null!;

    protected abstract void HandleSecondTick();

    protected override void OnEnabled() => _eventManager.OnSecondTick += Tick;

    protected override void OnDisabled() => _eventManager.OnSecondTick -= Tick;

    private void Tick(float _) => HandleSecondTick();
}
