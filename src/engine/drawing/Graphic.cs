using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>A component that is seen. It says when its looks change, so that only then is it drawn again.</summary>
[Element]
public abstract class Graphic : Component
{
    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color { get; set => Set(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the node's rectangle catches the pointer, as a window's backdrop does.</summary>
    public bool BlocksInput { get; set; }

    internal int Version { get; private set; }

    /// <summary>The graphic's index in the renderer's last picture, if it was in it.</summary>
    internal int LastIndex { get; set; }

    /// <summary>All that <see cref="Draw"/> may touch, in its space. Empty when there is nothing to draw.</summary>
    protected internal virtual SKRect Extent => SKRect.Create(Node.Width, Node.Height);

    /// <summary>Whether every pixel of the extent is covered at full opacity, so that what lies under it can be skipped.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Whether the graphic draws a cheaper picture while its size changes, and wants another turn afterwards.</summary>
    protected internal virtual bool SharpensAtRest => false;

    public void Invalidate()
    {
        Version++;
        Node.Scene.IsChanged |= IsLive;
    }

    /// <summary>Draws with the origin at the node's upper left corner and Y down. May run several times in one frame.</summary>
    protected internal abstract void Draw(in DrawContext context);

    /// <summary>Stores a value that affects the looks; returns whether it differs from the old one.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }
}
