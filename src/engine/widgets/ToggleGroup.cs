namespace Amberlane.Engine;

/// <summary>Keeps at most one of its toggles on: those below its node, and those that name it.</summary>
[Element]
public sealed class ToggleGroup : Component
{
    private Toggle? _latest;

    /// <summary>Whether a click on the toggle that is on turns it off. Code may always do so.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Selected => _latest is { IsOn: true, IsDestroyed: false } && _latest.Group == this ? _latest : null;

    internal void Select(Toggle toggle, bool notify)
    {
        var before = Selected;
        _latest = toggle;
        if (before != toggle)
        {
            before?.Switch(false, notify);
        }
    }
}
