using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>A named picture with the size, in canvas units, that it was drawn for.</summary>
public sealed class Sprite
{
    private readonly Art? _art;
    private readonly string? _atlasTag;
    private Art? _found;

    public Sprite(string name, Picture picture)
        : this(name, picture, new Vector2(picture.Width, picture.Height), SKRect.Create(picture.Width, picture.Height))
    {
    }

    /// <param name="trim">Where the picture lies within <paramref name="size"/>, Y down; the rest is transparent.</param>
    /// <param name="border">The edges that keep their size when the sprite is sliced.</param>
    public Sprite(string name, Picture picture, Vector2 size, SKRect trim, Edges border = default) =>
        (Name, _art) = (name, new Art(picture, size, trim, border));

    private Sprite(string atlasTag, string name) => (_atlasTag, Name) = (atlasTag, name);

    public string Name { get; }

    /// <summary>Null while the sprite's atlas has not arrived, and after it was unloaded.</summary>
    public Picture? Picture => Current?.Picture is { IsDisposed: false } picture ? picture : null;

    public Vector2 Size => Current?.Size ?? default;

    public SKRect Trim => Current?.Trim ?? default;

    public Edges Border => Current?.Border ?? default;

    private Art? Current
    {
        get
        {
            if (_atlasTag != null && _found is not { Picture.IsDisposed: false })
            {
                _found = Atlases.Current.Find(_atlasTag, Name)?._art;
            }

            return _art ?? _found;
        }
    }

    /// <summary>A sprite that asks for its atlas when it is first needed, and shows once that has arrived.</summary>
    public static Sprite Late(string atlasTag, string name) => new(atlasTag, name);

    public override string ToString() => Name;

    private sealed record Art(Picture Picture, Vector2 Size, SKRect Trim, Edges Border);
}
