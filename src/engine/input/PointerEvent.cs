namespace Amberlane.Engine;

/// <summary>What the pointer just did, in canvas units.</summary>
/// <param name="Delta">The move since the last event; since the press when a drag begins; the wheel's notches.</param>
/// <param name="PressPosition">Where the last press began.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
