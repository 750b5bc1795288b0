namespace Amberlane.Game;

/// <summary>One of the alternatives of a <see cref="ButtonGroup"/>.</summary>
public sealed class ButtonItem
{
    public Button? button;
    public Label? label;
}
