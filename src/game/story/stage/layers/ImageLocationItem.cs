/*
 * Keeps the node active for as long as any of the picture can be seen: it is switched on before
 * the fade in and off only after the fade out.
 */
namespace Amberlane.Game;

/// <summary>A picture over a location that fades in and out.</summary>
public sealed class ImageLocationItem : Component, ILocationItem
{
    [Bound] private Image _image = null!;
    [Bound] private float _fadeDuration;

    public IEnumerator DoShowAnimation()
    {
        (Node.Active, _image.Alpha) = (true, 0);
        yield return _image.FadeTo(1, _fadeDuration);
    }

    public IEnumerator DoHideAnimation()
    {
        yield return _image.FadeTo(0, _fadeDuration);
        Node.Active = false;
    }

    /// <summary>
    /// Alpha is set too, because a finished fade out leaves it at 0.
    /// </summary>
    public void SetActive(bool isActive) => (Node.Active, _image.Color) = (isActive, Color.White.WithAlpha(isActive ? 1 : 0));
}
