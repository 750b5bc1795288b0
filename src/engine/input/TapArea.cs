namespace Amberlane.Engine;

/// <summary>An unseen rectangle that catches the pointer, for the handlers on and above its node or just to shield.</summary>
[Element]
public sealed class TapArea : Component;
