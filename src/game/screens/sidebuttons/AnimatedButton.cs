namespace Amberlane.Game;

/// <summary>A button in the stack of a <see cref="ButtonSwitcher"/>, and its moving parts.</summary>
public sealed class AnimatedButton
{
    [Bound] public Node buttonContainer = null!;
    [Bound] public Button button = null!;
    [Bound] public Node? buttonImage;
    [Bound] public Node? buttonImageCorner;
    [Bound] public Label? buttonText;

    public bool IsPresent => button.Node.Active;

    /// <summary>Shows the corner whole (1) or not at all (0), and the text whole.</summary>
    public void Pose(float corner)
    {
        buttonImageCorner?.Scale = new Vector2(corner);
        buttonText?.Alpha = 1;
        buttonText?.Node.Scale = Vector2.One;
    }
}
