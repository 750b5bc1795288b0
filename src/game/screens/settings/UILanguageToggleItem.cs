namespace Amberlane.Game;

/// <summary>One language's flag and name in the language window.</summary>
public sealed class UILanguageToggleItem : Component
{
    [Bound] public Toggle langToggle = null!;
    [Bound] public Label langTxt = null!;
    [Bound] public Image langIcon = null!;
}
