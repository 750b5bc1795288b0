namespace Amberlane.Game;

/// <summary>A toggle that switches something off, as a mute button does: while it is on it shows the disabled picture.</summary>
public class ToggleExtension : Toggle
{
    [Bound] private Node? _activeStateContainer;
    [Bound] private Node? _disabledStateContainer;

    protected override void OnBound() => Changed += isOn =>
    {
        if (_activeStateContainer != null && _disabledStateContainer != null)
        {
            _activeStateContainer.Active = !isOn;
            _disabledStateContainer.Active = isOn;
        }
    };
}
