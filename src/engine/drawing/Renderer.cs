using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>Draws a scene into a viewport. It compares each picture with the last, and draws only what differs.</summary>
public sealed class Renderer(Scene scene) : IDisposable
{
    private readonly Damage _damage = new();
    private readonly SKPaint _paint = new();
    private DrawList _shown = new();
    private DrawList _previous = new();
    private SKRectI _viewport;

    /// <summary>The pixels that the last <see cref="Prepare"/> found changed.</summary>
    public IReadOnlyList<SKRectI> ChangedAreas => _damage.Areas;

    /// <summary>The largest rectangle of the canvas's shape in the middle of a window.</summary>
    public static SKRectI Letterbox(int width, int height)
    {
        var scale = Math.Min(width / Screen.Width, height / Screen.Height);
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(Screen.Width * scale)), Math.Max(1, (int)MathF.Round(Screen.Height * scale)));
        return SKRectI.Create(new SKPointI((width - size.Width) / 2, (height - size.Height) / 2), size);
    }

    /// <summary>Works out the next picture; returns whether it differs from the last.</summary>
    public bool Prepare(SKRectI viewport)
    {
        _damage.Clear();
        if (!scene.IsChanged && viewport == _viewport)
        {
            return false;
        }

        scene.ArrangeNow();
        scene.IsChanged = false;
        var scale = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        Screen.PixelsPerUnit = scale.Y;
        (_shown, _previous) = (_previous, _shown);
        _shown.Collect(scene.Root, new Matrix3x2(scale.X, 0, 0, -scale.Y, viewport.Left, viewport.Bottom), viewport);
        if (viewport != _viewport)
        {
            _viewport = viewport;
            _damage.Add(viewport);
        }

        Compare(_previous.Entries, _shown.Entries);
        return _damage.Areas.Count > 0;
    }

    /// <summary>Updates a surface that still holds the last picture.</summary>
    public void DrawChanges(SKCanvas canvas)
    {
        for (var i = 0; i < _damage.Areas.Count; i++)
        {
            _shown.Draw(canvas, _paint, _damage.Areas[i], SKColors.Black);
        }
    }

    public void DrawAll(SKCanvas canvas) => _shown.Draw(canvas, _paint, _viewport, SKColors.Black);

    public void Dispose() => _paint.Dispose();

    private static bool Holds(Span<DrawList.Entry> entries, Graphic graphic) =>
        graphic.LastIndex < entries.Length && entries[graphic.LastIndex].Graphic == graphic;

    private void Compare(Span<DrawList.Entry> before, Span<DrawList.Entry> now)
    {
        for (var i = 0; i < now.Length; i++)
        {
            ref var entry = ref now[i];
            if (Holds(before, entry.Graphic))
            {
                CompareOne(before[entry.Graphic.LastIndex], ref entry);
            }
            else
            {
                // Something that appears scaled is probably popping in.
                entry.AtRest = !entry.Graphic.SharpensAtRest || Math.Abs(Math.Abs(entry.Matrix.ScaleY) - Screen.PixelsPerUnit) < 1e-3f;
                _damage.Add(entry.Bounds);
            }

            scene.IsChanged |= !entry.AtRest;
            entry.Graphic.LastIndex = i;
        }

        foreach (ref var entry in before)
        {
            if (!Holds(now, entry.Graphic))
            {
                _damage.Add(entry.Bounds);
            }
        }
    }

    private void CompareOne(in DrawList.Entry before, ref DrawList.Entry now)
    {
        now.AtRest = !now.Graphic.SharpensAtRest || now.IsSizedLike(before);
        if (!now.LooksLike(before) || !before.AtRest)
        {
            _damage.Add(before.Bounds);
            _damage.Add(now.Bounds);
        }
    }
}
