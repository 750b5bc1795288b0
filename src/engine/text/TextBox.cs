namespace Amberlane.Engine;

/// <summary>The room that a text is given, and what to do when it needs more.</summary>
/// <param name="MinScale">How far the text may shrink; 1 when it may not.</param>
internal readonly record struct TextBox(
    Vector2 Size, TextAlign Align, TextVerticalAlign VerticalAlign, bool Wrap, bool Ellipsis, float MinScale);
