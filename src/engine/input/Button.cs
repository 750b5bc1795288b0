namespace Amberlane.Engine;

/// <summary>A control that is clicked. Disabled, it looks as usual and hears nothing; not interactable, it also pales.</summary>
public class Button : Pressable
{
    public event Action? Clicked;

    /// <summary>Whether it is the way back or out of its window or panel, which the back key presses.</summary>
    public bool GoesBack { get; set; }

    /// <summary>Runs the handlers as a click would, whatever the button's state.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearClicked() => Clicked = null;

    protected override void OnClick() => Click();
}
