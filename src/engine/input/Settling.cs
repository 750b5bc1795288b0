namespace Amberlane.Engine;

/// <summary>
/// Tells whether a control has been in view, answering, whole and still, for long enough that a reader has seen it.
/// A tap that was meant for what stood there before must not land on a control that has just come up under it.
/// </summary>
/// <remarks>
/// The wait starts when the control comes into view: when it is shown (it or a node above it switched on), fades in,
/// moves to another place or grows out of nothing, or when it first answers after that. Once started, it runs on while
/// the control stays shown where it stands, whether or not it answers meanwhile: a control switched off or made not
/// interactable is still drawn there, so the reader goes on seeing it, and it takes a press as soon as it answers again.
/// A window or a pooled view that is hidden and shown again comes into view anew, even when it is hidden for a frame
/// only, because it may come back with other words in the same place.
/// </remarks>
internal struct Settling
{
    /// <summary>How far a control may shift or sway and still count as standing still.</summary>
    private const float Reach = 16;

    /// <summary>How much its opacity may change meanwhile.</summary>
    private const float Flicker = 0.05f;

    /// <summary>
    /// How many times larger or smaller its own scale may grow, as a bounce, a pulse or a picked cell does. Its own scale
    /// is about where it stands, so it moves nothing; only one that grows out of almost nothing comes into view.
    /// </summary>
    private const float Swell = 1.5f;

    private Vector2 _centre;
    private Vector2 _size;
    private Vector2 _scale;
    private float _opacity;
    private int _showing;
    private double _since;

    public Settling() => (_showing, _since) = (-1, double.PositiveInfinity);

    /// <summary>Whether the control has stood in view for <see cref="Pressable.SettleSeconds"/>.</summary>
    public readonly bool IsSettled(Node node) =>
        node.Showings == _showing && Time.Unscaled - _since >= Pressable.SettleSeconds - 1e-6;

    /// <summary>Once a frame while the control is live: notes where it is and how it shows, and starts the wait.</summary>
    /// <param name="entering">
    /// It is part of a view that is being brought into view as one, a window in its show: it is seen from the start, so its
    /// wait starts then, whether or not it answers yet, and the entrance's own fade and motion do not start it again.
    /// </param>
    public void Observe(Node node, bool answers, bool entering)
    {
        var (centre, size, opacity) = Look(node);
        var scale = Vector2.Abs(node.Scale);
        var shown = node.Showings != _showing;
        var moved = Vector2.Distance(centre, _centre) > Reach || Vector2.Distance(size, _size) > Reach
            || MathF.Abs(opacity - _opacity) > Flicker || Swelled(scale.X, _scale.X) || Swelled(scale.Y, _scale.Y);
        if (shown || moved)
        {
            (_centre, _size, _scale, _opacity, _showing) = (centre, size, scale, opacity, node.Showings);
        }

        if (shown)
        {
            _since = TwinsTime(node);
        }
        else if (moved && !entering)
        {
            _since = double.PositiveInfinity;
        }

        if ((answers || entering) && double.IsPositiveInfinity(_since))
        {
            _since = Time.Unscaled;
        }
    }

    /// <summary>Makes the control new to the reader, as when it has come to show something else where it stands.</summary>
    public void Renew() => _since = double.PositiveInfinity;

    /// <summary>When the control goes out of view: notes where it stood, for a twin shown in its place at once.</summary>
    public readonly void Leave(Node node)
    {
        var departures = node.Scene.Departures;
        departures.RemoveAll(static departure => departure.Frame < Time.Frame - 1);
        if (!double.IsPositiveInfinity(_since))
        {
            departures.Add(new Departure(node, _centre, _size, _since, Time.Frame));
        }
    }

    // One of two controls that take turns at one place, such as the two buttons of a switch, comes into view as the other
    // goes: the reader has seen a control there all along, so it keeps the other's time. Twins are siblings: another view
    // that comes up at the same place with its own words, a list's next card among them, has a parent of its own.
    private readonly double TwinsTime(Node node)
    {
        foreach (var departure in node.Scene.Departures)
        {
            if (departure.Node != node && departure.Frame >= Time.Frame - 1 && departure.Node.Parent == node.Parent
                && Vector2.Distance(departure.Centre, _centre) <= Reach && Vector2.Distance(departure.Size, _size) <= Reach)
            {
                return departure.Since;
            }
        }

        return double.PositiveInfinity;
    }

    /// <summary>Where a control stood, and since when, when it went out of view.</summary>
    internal readonly record struct Departure(Node Node, Vector2 Centre, Vector2 Size, double Since, long Frame);

    private static bool Swelled(float scale, float before) => Math.Max(scale, before) > Swell * Math.Min(scale, before);

    // Where the control stands on the canvas, at its own scale of one and as though no view around it were scrolled:
    // a list that the player moves brings nothing new under a finger that has just let go of it.
    private static (Vector2 Centre, Vector2 Size, float Opacity) Look(Node node)
    {
        var (matrix, opacity) = (Matrix3x2.Identity, 1f);
        for (var each = node; each != null; each = each.Parent)
        {
            var local = each == node ? each.LocalMatrixAt(Vector2.One) : each.LocalMatrix;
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
