namespace Amberlane.Engine;

/// <summary>A sprite that a slot can show.</summary>
public sealed record Attachment
{
    [Bound] public string Slot = null!;

    /// <summary>The slot's name unless set.</summary>
    public string Name { get => field ?? Slot; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>The sprite's upper left corner in the art.</summary>
    public Vector2 At { get; init; }

    /// <summary>A clone that shows another sprite, at that sprite's own size, around the same middle.</summary>
    public Attachment WithSprite(Sprite sprite) =>
        this with { Sprite = sprite, At = At + (((Sprite?.Size ?? sprite.Size) - sprite.Size) / 2) };
}
