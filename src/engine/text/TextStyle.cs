namespace Amberlane.Engine;

/// <summary>The looks of a stretch of text; without a colour it has its label's.</summary>
internal sealed record TextStyle(Font Font, float Size, Color? Color = null, bool Struck = false);
