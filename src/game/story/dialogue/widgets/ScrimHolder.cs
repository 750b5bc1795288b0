namespace Amberlane.Game;

/// <summary>Keeps the <see cref="SharedScrim"/> up while its node is shown.</summary>
public sealed class ScrimHolder : Component
{
    [Bound] private Template _template = null!;

    private SharedScrim? _held;

    protected override void OnEnabled() => _held = SharedScrim.Hold(_template);

    protected override void OnDisabled() => _held?.Release();
}
