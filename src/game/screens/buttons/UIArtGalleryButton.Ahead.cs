/*
 * Holds a node, label and button; calling UpdateState changes nothing.
 */
namespace Amberlane.Game;

public sealed partial class UIArtGalleryButton : Component
{
    public Node rect = null!;
    public Label text = null!;
    public Button button = null!;

    public void UpdateState() { }
}
