namespace Amberlane.Game;

/// <summary>Scales a view that is laid out for 9:16 so that it fits the screen.</summary>
public sealed class CanvasScaleHelper : Component
{
    private const float PortraitAspect = 0.5625f;

    [Bound] private Vector2 _referenceSize = Screen.Size;

    /// <summary>1 to scale by height, for a screen wider than 9:16; otherwise 0, to scale by width.</summary>
    public static float MatchFor(Vector2 screen) => screen.X / screen.Y > PortraitAspect ? 1 : 0;

    protected override void OnCreated()
    {
        var fit = Screen.Size / _referenceSize;
        var scale = float.Lerp(fit.X, fit.Y, MatchFor(Screen.Size));
        Node.Scale = new Vector2(scale);
        Node.Size = Screen.Size / scale;
    }
}
