namespace Amberlane.Game;

/// <summary>A marker that a template may carry; it does nothing.</summary>
public sealed class TestCompression : Component;
