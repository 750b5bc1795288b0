namespace Amberlane.Engine;

/// <summary>
/// Tells whether a control has been in view, answering, whole and still, for long enough that a reader has seen it.
/// A tap that was meant for what stood there before must not land on a control that has just come up under it.
/// </summary>
internal struct Settling
{
    /// <summary>How far a control may shift, pulse or sway and still count as standing still.</summary>
    private const float Reach = 16;

    /// <summary>How much its opacity may change meanwhile.</summary>
    private const float Flicker = 0.05f;

    private Vector2 _centre;
    private Vector2 _size;
    private float _opacity;
    private double _since;

    public Settling() => _since = double.PositiveInfinity;

    /// <summary>Whether the control has stood in view for <see cref="Pressable.SettleSeconds"/>.</summary>
    public readonly bool IsSettled => Time.Unscaled - _since >= Pressable.SettleSeconds - 1e-6;

    /// <summary>Starts the wait again, as for a control that has just come into view.</summary>
    public void Restart() => _since = double.PositiveInfinity;

    /// <summary>Once a frame: notes where the control is and how it shows, and starts the wait again if that changed.</summary>
    public void Observe(Node node, bool answers)
    {
        var (centre, size, opacity) = Look(node);
        var moved = Vector2.Distance(centre, _centre) > Reach || Vector2.Distance(size, _size) > Reach
            || MathF.Abs(opacity - _opacity) > Flicker;
        if (!answers || moved || double.IsPositiveInfinity(_since))
        {
            (_centre, _size, _opacity) = (centre, size, opacity);
            _since = answers ? Time.Unscaled : double.PositiveInfinity;
        }
    }

    // Where the control stands on the canvas, as though no view around it were scrolled: a list that the player moves
    // brings nothing new under a finger that has just let go of it.
    private static (Vector2 Centre, Vector2 Size, float Opacity) Look(Node node)
    {
        var (matrix, opacity) = (Matrix3x2.Identity, 1f);
        for (var each = node; each != null; each = each.Parent)
        {
            var local = each.LocalMatrix;
            if (each.Parent?.Get<ScrollView>() is { } view && view.Content == each)
            {
                local.Translation -= each.AnchoredPosition * new Vector2(view.Horizontal ? 1 : 0, view.Vertical ? 1 : 0);
            }

            matrix *= local;
            opacity *= each.Get<Group>() is { Enabled: true } group ? group.Alpha : 1;
        }

        var size = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        return (Vector2.Transform(node.Rect.Centre, matrix), size * node.Size, opacity);
    }
}
