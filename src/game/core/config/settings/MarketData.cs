namespace Amberlane.Game;

/// <summary>The game's store pages. They come from outside, so open them through <see cref="Browser"/> only.</summary>
public sealed class MarketData : IRecord
{
    public string? Android;
    public string? Ios;
}
