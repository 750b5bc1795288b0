/*
 * Prepares the overlay's pictures at alpha 0 and fades them in when shown. SetData must come
 * before Show, since it finds the sprites and stops the particles. The particles start only after
 * the images have faded in, but stop as soon as a fade out begins, and the node is destroyed when
 * that fade ends.
 */
namespace Amberlane.Game;

/// <summary>An animated overlay on a location or a book's cover: images that fade in, a title, and particles.</summary>
public sealed class SetLocationAnimHelper : Component
{
    [Bound] private SpriteAtlas _spriteAtlas = null!;
    [Bound] private Image? _title;
    [Bound] private Image[] _images = [];
    [Bound] private ParticleEffect[] _particleSystems = [];

    /// <summary>Prepares the overlay, hidden.</summary>
    public void SetData(bool isShowTitle)
    {
        Node.Active = false;
        if (_title != null && isShowTitle)
        {
            Prepare(_title);
            _title.Node.Active = true;
        }

        Array.ForEach(_images, Prepare);
        foreach (var particles in _particleSystems)
        {
            particles.Stop();
            // This multiplies the present scale, so a second call would enlarge it again: at 1.2,
            // two calls give 1.44.
            particles.Node.Scale *= StageFormat.Tallness;
        }
    }

    public void Show(float fadeDuration)
    {
        Node.Active = true;
        _title?.FadeTo(1, fadeDuration);
        FadeImages(1, fadeDuration, () => Array.ForEach(_particleSystems, particles => particles.Play()));
    }

    public void Hide() => Node.Destroy();

    public void Hide(float fadeDuration)
    {
        FadeImages(0, fadeDuration, Hide);
        Array.ForEach(_particleSystems, particles => particles.Stop());
    }

    private void Prepare(Image image) => (image.Sprite, image.Alpha) = (_spriteAtlas.Find(image.Node.Name), 0);

    /// <summary>
    /// All the fades take equally long, so the last image's tween stands for the whole set when the
    /// next step is attached.
    /// </summary>
    private void FadeImages(float alpha, float seconds, Action then) =>
        Array.ConvertAll(_images, image => image.FadeTo(alpha, seconds)).LastOrDefault()?.Then(then);
}
