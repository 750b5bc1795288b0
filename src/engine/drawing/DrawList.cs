/*
 * Flattens a node tree into a list of graphics in painting order, and paints any rectangle of the
 * picture from that list. Collect walks the tree once, handing matrix, opacity, mask and visible
 * box down from parent to child; Draw may then run several times over the result. Entries name
 * their mask by index, and masks name the one around them likewise, so both lists are only valid
 * together and until the next Collect. Between the two calls Renderer compares the entries with
 * the previous list's and writes AtRest into them.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>The visible graphics of a tree in drawing order, each with its place in pixels.</summary>
internal sealed class DrawList
{
    private const float Invisible = 1f / 512;

    private readonly List<Entry> _entries = [];
    private readonly List<Clip> _clips = [];
    private SKRoundRect? _roundedClip;

    /// <summary>
    /// A view of the list's own storage, so writes through it reach the entries. It must not be
    /// kept across a Collect, which may move that storage.
    /// </summary>
    public Span<Entry> Entries => CollectionsMarshal.AsSpan(_entries);

    /// <param name="toPixels">From the space of <paramref name="root"/> to pixels.</param>
    public void Collect(Node root, Matrix3x2 toPixels, SKRect viewport)
    {
        _entries.Clear();
        _clips.Clear();
        Visit(root, toPixels, 1, -1, viewport);
    }

    /// <summary>Draws what touches <paramref name="area"/> over <paramref name="ground"/>.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKRect area, SKColor ground)
    {
        var entries = Entries;
        var first = entries.Length - 1;
        // Searches from the topmost entry down for one that hides the whole area; nothing beneath
        // it needs drawing. With a full backdrop at index 4, drawing starts at 4 and the ground is
        // not cleared.
        while (first >= 0 && !entries[first].Covered.Contains(area))
        {
            first--;
        }

        var outer = canvas.Save();
        canvas.ClipRect(area);
        if (first < 0)
        {
            canvas.Clear(ground);
        }

        // A second level, so that changing masks drops the old mask but keeps the clip to the
        // area.
        var unclipped = canvas.Save();
        var clip = -1;
        foreach (ref var entry in entries[Math.Max(first, 0)..])
        {
            if (!entry.Bounds.IntersectsWith(area))
            {
                continue;
            }

            // A canvas clip can only shrink, so another mask means going back and applying its
            // whole chain. Neighbours under the same mask share one.
            if (entry.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(canvas, clip = entry.Clip);
            }

            paint.Reset();
            paint.IsAntialias = true;
            canvas.SetMatrix(in entry.Matrix);
            var color = entry.Graphic.Color;
            entry.Graphic.Draw(new DrawContext(canvas, paint, entry.Matrix, color.WithAlpha(color.A * entry.Alpha), entry.AtRest));
        }

        canvas.RestoreToCount(outer);
    }

    /// <summary>The matrix of the Y-down space whose origin is the node's upper left corner.</summary>
    private static SKMatrix DrawingSpace(Node node, Matrix3x2 toPixels)
    {
        var rect = node.Rect;
        // Drawing point (x, y) becomes (left + x, top - y) in the node's space. For a node 20 high
        // about its origin, y = 0 gives 10 and y = 20 gives -10.
        var m = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * toPixels;
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, hence M21 and M12 change
        // places.
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    /// <summary>
    /// The upright box around a transformed rectangle: its centre is mapped, and absolute values
    /// give the half sizes, so a flip cannot reverse the edges. A 100 by 20 rectangle after a
    /// quarter turn gives 20 by 100.
    /// </summary>
    private static SKRect Map(in SKMatrix m, SKRect rect)
    {
        var x = (m.ScaleX * rect.MidX) + (m.SkewX * rect.MidY) + m.TransX;
        var y = (m.SkewY * rect.MidX) + (m.ScaleY * rect.MidY) + m.TransY;
        var dx = (Math.Abs(m.ScaleX * rect.Width) + Math.Abs(m.SkewX * rect.Height)) / 2;
        var dy = (Math.Abs(m.SkewY * rect.Width) + Math.Abs(m.ScaleY * rect.Height)) / 2;
        return new SKRect(x - dx, y - dy, x + dx, y + dy);
    }

    private static SKRect Rounded(SKRect rect) =>
        new(MathF.Round(rect.Left), MathF.Round(rect.Top), MathF.Round(rect.Right), MathF.Round(rect.Bottom));

    private static bool HasArea(SKRect rect) => rect is { Width: > 0, Height: > 0 };

    /// <summary>
    /// A node's own graphics come before its children, so children paint over them. Only children
    /// are tested for being active, which lets a snapshot start at an inactive root.
    /// </summary>
    private void Visit(Node node, Matrix3x2 toPixels, float alpha, int clip, SKRect visible)
    {
        if (node.Emphasis != Emphasis.None)
        {
            // The scale stands on the left, so it applies first, in the node's own space, and the
            // children inherit it.
            toPixels = Matrix3x2.CreateScale(node.Emphasis.Scale, node.Rect.Centre) * toPixels;
            alpha *= node.Emphasis.Alpha;
        }

        alpha *= node.Get<Group>() is { Enabled: true } group ? Math.Min(group.Alpha, 1) : 1;
        if (alpha < Invisible)
        {
            return;
        }

        if (node.Get<Mask>() is { Enabled: true } mask)
        {
            var matrix = DrawingSpace(node, toPixels);
            var rect = SKRect.Create(node.Width, node.Height);
            visible = SKRect.Intersect(visible, Rounded(Map(matrix, rect)));
            // The node's rectangle is tested too, because Map would turn a negative size into a
            // positive box.
            if (!HasArea(visible) || !HasArea(rect))
            {
                return;
            }

            // A square, unturned mask is fully described by its pixel box, which allows a cheaper
            // clip and lets graphics inside count as hiding others.
            var plain = mask.Radius == 0 && matrix is { SkewX: 0, SkewY: 0 };
            _clips.Add(new Clip(clip, matrix, rect, mask.Radius, visible, plain, plain && (clip < 0 || _clips[clip].AllPlain)));
            clip = _clips.Count - 1;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic && graphic.Alpha * alpha >= Invisible)
            {
                Add(graphic, DrawingSpace(node, toPixels), alpha, clip, visible);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child)
            {
                Visit(child, child.LocalMatrix * toPixels, alpha, clip, visible);
            }
        }
    }

    private void Add(Graphic graphic, in SKMatrix matrix, float alpha, int clip, SKRect visible)
    {
        var extent = graphic.Extent;
        var exact = Map(matrix, extent);

        // Smooth edges and snapping to pixels may reach a little past the extent.
        var bounds = SKRect.Intersect(Rounded(SKRect.Inflate(exact, 2, 2)), visible);
        // Inflating gives even an empty extent some area, so the sizes before it are tested as
        // well.
        if (!HasArea(extent) || !HasArea(exact) || !HasArea(bounds))
        {
            return;
        }

        // A turned graphic does not fill its box, and a rounded or turned mask cuts corners out of
        // it, so neither may hide what lies beneath.
        var hides = graphic.Alpha * alpha >= 1 && graphic.IsOpaque && matrix is { SkewX: 0, SkewY: 0 }
            && (clip < 0 || _clips[clip].AllPlain);
        _entries.Add(new Entry
        {
            Graphic = graphic,
            Version = graphic.Version,
            Matrix = matrix,
            Extent = extent,
            Alpha = alpha,
            Clip = clip,
            Visible = clip < 0 || _clips[clip].AllPlain ? default : visible,
            Bounds = bounds,
            Covered = hides ? SKRect.Intersect(Inside(exact), visible) : default,
            AtRest = true,
        });
    }

    /// <summary>The whole pixels inside a rectangle, forgiving the arithmetic's noise.</summary>
    private static SKRect Inside(SKRect rect) => new(
        MathF.Ceiling(rect.Left - 0.01f), MathF.Ceiling(rect.Top - 0.01f), MathF.Floor(rect.Right + 0.01f), MathF.Floor(rect.Bottom + 0.01f));

    /// <summary>
    /// Goes from the innermost mask outwards; clips intersect, so the order does not matter. It
    /// leaves the matrix changed, and Draw sets it again for each entry.
    /// </summary>
    private void ApplyClip(SKCanvas canvas, int index)
    {
        for (; index >= 0; index = _clips[index].Outer)
        {
            var clip = _clips[index];
            if (clip.Plain)
            {
                // The box is already in pixels.
                canvas.ResetMatrix();
                canvas.ClipRect(clip.Visible);
                continue;
            }

            // At most half the shorter side: radius 30 on a 100 by 40 mask becomes 20.
            var radius = Math.Min(clip.Radius, Math.Min(clip.Rect.Width, clip.Rect.Height) / 2);
            (_roundedClip ??= new SKRoundRect()).SetRect(clip.Rect, radius, radius);
            canvas.SetMatrix(clip.Matrix);
            canvas.ClipRoundRect(_roundedClip, antialias: true);
        }
    }

    /// <summary>One graphic as it stands in a picture.</summary>
    public struct Entry
    {
        public Graphic Graphic;
        public int Version;
        public SKMatrix Matrix;
        public SKRect Extent;
        public float Alpha;
        /// <summary>
        /// Index into the same list's masks, or -1 for none.
        /// </summary>
        public int Clip;

        /// <summary>The box of the rounded or turned masks around the graphic, whose corners change when it does.</summary>
        public SKRect Visible;

        /// <summary>The pixels that it may touch.</summary>
        public SKRect Bounds;

        /// <summary>The pixels that it hides completely.</summary>
        public SKRect Covered;

        /// <summary>
        /// Collect sets this to true, and a snapshot keeps it so; Renderer decides it anew for each
        /// picture.
        /// </summary>
        public bool AtRest;

        /// <summary>
        /// Colour is not compared directly: setting a different one raises Version.
        /// </summary>
        public readonly bool LooksLike(in Entry other) => Version == other.Version && Matrix == other.Matrix
            && Extent == other.Extent && Alpha == other.Alpha && Bounds == other.Bounds && Visible == other.Visible;

        /// <summary>
        /// Position is left out, so a graphic that only moves still counts as at rest.
        /// </summary>
        public readonly bool IsSizedLike(in Entry other) => Extent.Size == other.Extent.Size
            && Matrix.ScaleX == other.Matrix.ScaleX && Matrix.ScaleY == other.Matrix.ScaleY;
    }

    /// <summary>
    /// Outer is the enclosing mask's index or -1, and Visible is already cut by the enclosing
    /// masks' boxes.
    /// </summary>
    private readonly record struct Clip(int Outer, SKMatrix Matrix, SKRect Rect, float Radius, SKRect Visible, bool Plain, bool AllPlain);
}
