namespace Amberlane.Game;

/// <summary>Clicks when the toggle on its node changes, either way.</summary>
public sealed class ToggleSoundHelper : ControlSoundHelper
{
    private Toggle _toggle = null!;

    protected override void OnCreated() => (_toggle = Node.Require<Toggle>()).Changed += OnChanged;

    protected override void OnDestroyed() => _toggle.Changed -= OnChanged;

    private void OnChanged(bool isOn) => Play();
}
