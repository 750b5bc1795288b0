namespace Amberlane.Engine;

/// <summary>A scale about the centre and an opacity that change how a node is drawn, and nothing else about it.</summary>
internal readonly record struct Emphasis(float Scale, float Alpha)
{
    public static Emphasis None => new(1, 1);

    /// <summary>That fraction of the way to <paramref name="goal"/>, or the goal itself once the rest would not show.</summary>
    public Emphasis Towards(Emphasis goal, float fraction) =>
        Math.Abs(goal.Scale - Scale) < 0.001f && Math.Abs(goal.Alpha - Alpha) < 0.01f
            ? goal
            : new Emphasis(float.Lerp(Scale, goal.Scale, fraction), float.Lerp(Alpha, goal.Alpha, fraction));
}
