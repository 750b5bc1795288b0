/*
 * Holds a label and a button; calling UpdateText changes nothing.
 */
namespace Amberlane.Game;

public sealed partial class CharactersWindowButton : Component
{
    public Label text = null!;
    public Button button = null!;

    public void UpdateText() { }
}
