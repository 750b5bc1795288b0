namespace Amberlane.Engine;

/// <summary>A sprite's full size, and the part of it (Y down) that its stored picture covers.</summary>
public sealed record SpriteFrame(
    int Width, int Height, int X, int Y, int PictureWidth, int PictureHeight, bool Opaque, Edges Border);
