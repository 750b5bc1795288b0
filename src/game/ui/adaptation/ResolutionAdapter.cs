/*
 * Applies the settings recorded for the current shape of screen to the node each time it is
 * enabled. ResolutionOf turns the screen's size into a Resolution, whose number is the index into
 * Records. OnBound writes that same number back into each record as its shape. The enum and
 * Records must therefore keep the same order.
 */
namespace Amberlane.Game;

/// <summary>Moves, rescales or hides its node on screens of certain shapes.</summary>
public sealed class ResolutionAdapter : Component
{
    [Bound] private RResolutionAdapt? _resolution3x4;
    [Bound] private RResolutionAdapt? _resolution11x16;
    [Bound] private RResolutionAdapt? _resolution2x3;
    [Bound] private RResolutionAdapt? _resolution10x16;
    [Bound] private RResolutionAdapt? _resolution3x5;
    [Bound] private RResolutionAdapt? _resolution600x1024;
    [Bound] private RResolutionAdapt? _resolution9x16;
    [Bound] private RResolutionAdapt? _resolution1125x2436;

    /// <summary>
    /// A new shape needs a place here, a record at the same index in Records and a bound in
    /// ResolutionOf.
    /// </summary>
    public enum Resolution
    {
        None,
        Screen3x4,
        Screen11x16,
        Screen2x3,
        Screen10x16,
        Screen3x5,
        Screen600x1024,
        Screen9x16,
        Screen1125x2436,
        Other,
    }

    public static Resolution resolution => ResolutionOf(Screen.Size);

    /// <summary>
    /// Dividing the longer side by the shorter makes portrait and landscape alike. The bounds rise
    /// and the first match wins: 1080 by 1920 gives 1.778 and so Screen9x16, while 1080 by 2400
    /// gives 2.22 and so Other.
    /// </summary>
    public static Resolution ResolutionOf(Vector2 screen) => (Math.Max(screen.X, screen.Y) / Math.Min(screen.X, screen.Y)) switch
    {
        <= 1.343334f => Resolution.Screen3x4,
        <= 1.464546f => Resolution.Screen11x16,
        <= 1.51f => Resolution.Screen2x3,
        <= 1.61f => Resolution.Screen10x16,
        <= 1.676667f => Resolution.Screen3x5,
        < 1.72f => Resolution.Screen600x1024,
        <= 1.787778f => Resolution.Screen9x16,
        <= 2.177778f => Resolution.Screen1125x2436,
        _ => Resolution.Other,
    };

    // By the value of each shape; none for None and Other.
    private RResolutionAdapt?[] Records =>
    [
        null, _resolution3x4, _resolution11x16, _resolution2x3, _resolution10x16,
        _resolution3x5, _resolution600x1024, _resolution9x16, _resolution1125x2436, null,
    ];

    protected override void OnBound()
    {
        foreach (var (shape, record) in Records.Index())
        {
            record?.resolution = (Resolution)shape;
        }
    }

    protected override void OnEnabled()
    {
        // A missing or inactive record leaves the node untouched, as does the shape Other, whose
        // entry is null.
        if (Records[(int)resolution] is not { active: true } adapt)
        {
            return;
        }

        Node.Active = adapt.enabled;
        // Unlike the scale, the position has no value that means unset: a record left at zero
        // moves the node to zero.
        Node.LocalPosition = adapt.position;
        if (adapt.scale.X != 0)
        {
            Node.Scale = adapt.scale;
        }
    }

    /// <summary>What one shape of screen does to the node; a scale whose X is 0 leaves the node's alone.</summary>
    public sealed class RResolutionAdapt
    {
        /// <summary>The shape that the record serves.</summary>
        public Resolution resolution;
        /// <summary>
        /// Whether the record is applied at all; enabled is the state it then gives the node.
        /// </summary>
        public bool active;
        public bool enabled = true;
        public Vector2 position;
        public Vector2 scale;
    }
}
