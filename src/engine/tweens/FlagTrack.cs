namespace Amberlane.Engine;

/// <summary>A property that a <see cref="FlagAnimator"/> moves between two values as a flag is raised and lowered.</summary>
public sealed class FlagTrack
{
    private Action<float>? _set;
    private float _progress;

    public string Flag { get; set; } = "IsShow";

    /// <summary>The animator's own node unless set.</summary>
    public Node? Target { get; set; }

    public NodeProperty Property { get; set; }

    public float Off { get; set; }

    public float On { get; set; } = 1;

    public float Duration { get; set; } = 0.3f;

    /// <summary>An ease or keys; lowering the flag runs it backwards.</summary>
    public Curve Ease { get; set; } = new(Engine.Ease.OutQuad);

    internal bool IsRaised { get; set; }

    internal bool IsMoving => _progress != (IsRaised ? 1 : 0);

    internal void Advance(Node owner, float seconds)
    {
        var node = Target ?? owner;
        var step = Duration > 0 ? seconds / Duration : 1;
        _progress = Math.Clamp(_progress + (IsRaised ? step : -step), 0, 1);
        (_set ??= Property.SetterFor(node))(float.Lerp(Off, On, Ease.Evaluate(_progress)));
        if (Property == NodeProperty.Alpha)
        {
            // What is fading away must not catch a tap.
            node.Require<Group>().BlocksInput = (IsRaised ? On : Off) > 0;
        }
    }
}
