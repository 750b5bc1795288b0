namespace Amberlane.Game;

/// <summary>Where the running game keeps the one component of a kind that a static member stands for.</summary>
internal sealed class Sole<T>
    where T : Component
{
    public T Value { get; set; } = null!;
}
