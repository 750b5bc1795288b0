/*
 * Works out a node's anchors, pivot, offsets and size limits from its layout attributes. The
 * constructor removes the settings that it understands from the caller's list, so what stays there
 * is still unclaimed. Span.Read handles each axis alone, with left or bottom as the low edge and
 * right or top as the high one. Apply then copies the finished numbers to a node, and as the
 * fields never change, one box can serve many nodes.
 */
using System.Globalization;

namespace Amberlane.Engine;

/// <summary>A node's place and size as a template states them: by distances from the parent's edges.</summary>
internal sealed class Box
{
    private readonly Span _horizontal;
    private readonly Span _vertical;
    private readonly Vector2 _pivot;
    private readonly Vector2 _scale;
    private readonly Vector3 _rotation;
    private readonly Vector2 _minSize;
    private readonly Vector2 _maxSize;
    private readonly float _grow;
    private readonly bool _floating;

    /// <summary>Takes the settings that concern the node out of the list.</summary>
    public Box(List<Setting> settings)
    {
        // These two only supply defaults: an edge, a width or a height that is written by itself
        // wins over them in Span.Read.
        var inset = settings.Take<Edges?>("inset", null);
        var size = settings.Take<Vector2?>("size", null);
        _horizontal = Span.Read(settings, ("left", "right", "width", "x"), (inset?.Left, inset?.Right, size?.X));
        _vertical = Span.Read(settings, ("bottom", "top", "height", "y"), (inset?.Bottom, inset?.Top, size?.Y));
        _pivot = settings.Take("pivot", new Vector2(_horizontal.Pivot, _vertical.Pivot));
        _scale = settings.Take("scale", Vector2.One);
        // The angle is added to the z of the rotation: "0 0 10" with an angle of 5 gives 15.
        _rotation = settings.Take("rotation", Vector3.Zero) + new Vector3(0, 0, settings.Take("angle", 0f));
        _minSize = new Vector2(settings.Take("minWidth", 0f), settings.Take("minHeight", 0f));
        // A maximum below the minimum is raised to it: minWidth 50 with maxWidth 30 gives 50 for
        // both.
        _maxSize = Vector2.Max(_minSize, new Vector2(settings.Take("maxWidth", float.MaxValue), settings.Take("maxHeight", float.MaxValue)));
        _grow = settings.Take("grow", 0f);
        _floating = settings.Take("floating", false);
    }

    public void Apply(Node node)
    {
        var (h, v) = (_horizontal, _vertical);
        node.AnchorMin = new Vector2(h.AnchorMin, v.AnchorMin);
        node.AnchorMax = new Vector2(h.AnchorMax, v.AnchorMax);
        node.Pivot = _pivot;
        node.SizeDelta = new Vector2(h.Length, v.Length);
        // Start places the lower edge but AnchoredPosition places the pivot, so the pivot's share
        // of the size is added: 10 + 100 * 0.5 = 60.
        node.AnchoredPosition = new Vector2(h.Start, v.Start) + (node.SizeDelta * _pivot);
        node.Scale = _scale;
        node.Rotation = _rotation;
        node.Fit = (h.Fits ? Axes.Width : 0) | (v.Fits ? Axes.Height : 0);
        node.Stretch = (h.Stretches ? Axes.Width : 0) | (v.Stretches ? Axes.Height : 0);
        (node.MinSize, node.MaxSize, node.Grow, node.Floating) = (_minSize, _maxSize, _grow, _floating);
    }

    /// <summary>One axis: the anchors, the lower edge's offset from its anchor, and the size beyond the anchors' span.</summary>
    private readonly record struct Span(float AnchorMin, float AnchorMax, float Start, float Length, bool Fits, bool Stretches)
    {
        public float Pivot { get; private init; } = 0.5f;

        public static Span Read(
            List<Setting> settings,
            (string Low, string High, string Size, string Shift) names,
            (float? Low, float? High, float? Size) defaults)
        {
            var low = ReadEdge(settings.Take(names.Low), defaults.Low);
            var high = ReadEdge(settings.Take(names.High), defaults.High);
            var shift = settings.Take(names.Shift, 0f);
            var written = settings.Take(names.Size);
            var fits = written?.Text == "auto";
            // "fill" gives null even where a default size exists, which forces the stretching case
            // below; "auto" starts from 0 and is marked as fitting.
            var size = fits ? 0 : written == null ? defaults.Size : written.Text == "fill" ? null : (float)Values.Constant(written, typeof(float));
            // An axis stretches when it has no size or when both edges are given, and then a size
            // has no effect. Left 10 and right 20 give anchors 0 and 1, start 10 and length -30,
            // so the node is 170 wide in a parent of 200.
            if (size is not { } length || (low != null && high != null))
            {
                var (from, to) = (low ?? default, high ?? default);
                return new Span(from.Share, 1 - to.Share, from.Units + shift, -from.Units - to.Units, false, true);
            }

            // With one edge, both anchors sit on that edge: right 20 and width 100 give anchor 1
            // and start -120. With no edge the node is centred: anchor 0.5 and start -50.
            var (anchor, start, side) = low is { } near ? (near.Share, near.Units, 0)
                : high is { } far ? (1 - far.Share, -far.Units - length, 1)
                : (0.5f, -length / 2, 0.5f);

            // What changes its size keeps to the edge that it is tied to.
            return new Span(anchor, anchor, start + shift, length, fits, false) { Pivot = fits ? side : 0.5f };
        }

        /// <summary>
        /// "25%" becomes a share of 0.25 with no units, and a plain number becomes units with no
        /// share. Text that ends in % without a number before it falls through to Constant, which
        /// reports it.
        /// </summary>
        private static (float Share, float Units)? ReadEdge(Setting? setting, float? fallback) => setting switch
        {
            null => fallback is { } units ? (0, units) : null,
            { Text: [.. var number, '%'] } when float.TryParse(number, CultureInfo.InvariantCulture, out var percent) => (percent / 100, 0),
            _ => (0, (float)Values.Constant(setting, typeof(float))),
        };
    }
}
