namespace Amberlane.Game;

/// <summary>Stretches an image that is drawn for 1920 by 1920 with the screen.</summary>
public sealed class ImageResolutionScaler : Component
{
    private const float DrawnSide = 1920;

    public float xFactor => Node.Scale.X;

    public float yFactor => Node.Scale.Y;

    protected override void OnFrame() => Node.Scale = Screen.Size / DrawnSide;
}
