namespace Amberlane.Engine;

/// <summary>Copies of a vector with one component replaced.</summary>
public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);
}
