namespace Amberlane.Engine;

/// <summary>A control that a click turns on or off: a check box, a switch or, in a group, a tab.</summary>
public class Toggle : Pressable
{
    private bool _isOn;

    /// <summary>Raised for every change, whether the player, the code or the group made it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>By default the nearest group on or above the node, if there is one.</summary>
    public ToggleGroup? Group
    {
        get => field ?? Node.FindAbove<ToggleGroup>();
        set
        {
            field = value;
            Settle(notify: false);
        }
    }

    /// <summary>The nodes that are active exactly while the toggle is on.</summary>
    public Node[] WhenOn { get; set => Show(field = value, _isOn); } = [];

    public Node[] WhenOff { get; set => Show(field = value, !_isOn); } = [];

    /// <summary>Shows a state that changed elsewhere, without raising <see cref="Changed"/> here or in the group.</summary>
    public void SetSilently(bool isOn) => Switch(isOn, notify: false);

    internal void Switch(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        _isOn = isOn;
        Settle(notify);
        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }

    protected override void OnClick() => IsOn = !IsOn || Group is { AllowNone: false };

    private static void Show(Node[] nodes, bool active) => Array.ForEach(nodes, node => node.Active = active);

    private void Settle(bool notify)
    {
        Show(WhenOn, _isOn);
        Show(WhenOff, !_isOn);
        if (_isOn)
        {
            Group?.Select(this, notify);
        }
    }
}
