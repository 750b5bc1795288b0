namespace Amberlane.Engine;

/// <summary>Hears when the pointer comes over its node, or something below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnHover(bool hovered);
}
