namespace Amberlane.Game;

/// <summary>The grey look of a locked answer or object.</summary>
public static class GreyScale
{
    /// <summary>Puts the effect on the images or takes it off, one image a frame. Other effects are not taken off.</summary>
    public static IEnumerator Apply(IEnumerable<Shape> images, ImageEffect? effect, bool enable)
    {
        if (effect is not { } grey)
        {
            yield break;
        }

        foreach (var image in images.Where(image => enable || image.Effect == grey))
        {
            image.Effect = enable ? grey : default;
            yield return null;
        }
    }
}
