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

    /// <summary>Shows the text and the corner whole (1) or not at all (0).</summary>
    public void Pose(float shown, float textPivot)
    {
        buttonImageCorner?.Scale = new Vector2(shown);
        buttonText?.Alpha = shown;
        buttonText?.Node.Scale = new Vector2(1, shown);
        SetTextPivot(textPivot);
    }

    public void SetTextPivot(float y) => buttonText?.Node.Pivot = buttonText.Node.Pivot with { Y = y };
}
