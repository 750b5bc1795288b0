/*
 * Treats several buttons as variants of one: Set picks the index and SetActive shows or hides that
 * choice, while the other methods give the same value or listener to every variant. Null buttons
 * and labels are skipped.
 */
namespace Amberlane.Game;

/// <summary>Alternative looks of one button, of which at most one is shown.</summary>
public sealed class ButtonGroup
{
    public ButtonItem[] buttons = [];

    private bool _active;
    private int _activeItem;

    public void Set(int idx)
    {
        _activeItem = idx;
        // Reapplies the last requested visibility, so a look chosen while the group is inactive
        // stays hidden until SetActive(true).
        SetActive(_active);
    }

    public void SetActive(bool active)
    {
        _active = active;
        for (var i = 0; i < buttons.Length; i++)
        {
            // An index outside the array matches no item, so Set(-1) hides them all.
            buttons[i].button?.Node.Active = active && i == _activeItem;
        }
    }

    public void SetEnabled(bool enabled) => Array.ForEach(buttons, item => item.button?.Enabled = enabled);

    public void SetInteractable(bool interactable) => Array.ForEach(buttons, item => item.button?.Interactable = interactable);

    public void SetText(string? text) => Array.ForEach(buttons, item => item.label?.Text = text ?? "");

    public void AddListener(Action call) => Array.ForEach(buttons, item => item.button?.Clicked += call);

    public void RemoveListener(Action call) => Array.ForEach(buttons, item => item.button?.Clicked -= call);
}
