namespace Amberlane.Engine;

/// <summary>How one bone leaves its rest in an animation. The keys' times are seconds.</summary>
public sealed class BoneTrack
{
    [Bound] public string Bone = null!;

    public Curve? X { get; set; }

    /// <summary>Downwards, as in the art.</summary>
    public Curve? Y { get; set; }

    /// <summary>Degrees anticlockwise.</summary>
    public Curve? Angle { get; set; }

    public Curve? ScaleX { get; set; }

    public Curve? ScaleY { get; set; }

    internal Bone Target { get; set; } = null!;

    internal float End => new[] { X, Y, Angle, ScaleX, ScaleY }.Max(curve => curve?.End ?? 0);

    internal void Apply(float time) => Target.Pose =
        Matrix3x2.CreateScale(ScaleX?.Evaluate(time) ?? 1, ScaleY?.Evaluate(time) ?? 1, Target.Pivot)
        * Matrix3x2.CreateRotation(-float.DegreesToRadians(Angle?.Evaluate(time) ?? 0), Target.Pivot)
        * Matrix3x2.CreateTranslation(X?.Evaluate(time) ?? 0, Y?.Evaluate(time) ?? 0);
}
