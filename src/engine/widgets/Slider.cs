/*
 * Presses and drags go through Follow, which turns the pointer's place along the bar into a
 * fraction for Value; the bar holds and clamps the number.
 */
namespace Amberlane.Engine;

/// <summary>Lets the player set the <see cref="Engine.Bar"/> on or below its node by pressing and dragging.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.Value;
        set
        {
            var before = Bar.Value;
            Bar.Value = value;
            // Compared after the bar has clamped, so dragging on past an end raises nothing: at 1,
            // setting 1.3 leaves 1.
            if (Bar.Value != before)
            {
                Changed?.Invoke(Bar.Value);
            }
        }
    }

    private Bar Bar => field ??= Node.Find<Bar>() ?? Node.Add<Bar>();

    public void OnPress(PointerEvent pointer) => Follow(pointer);

    public void OnRelease(PointerEvent pointer, bool clicked)
    {
    }

    public bool TakesDrag(PointerEvent pointer) => Answers;

    public void OnDragBegin(PointerEvent pointer) => Follow(pointer);

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDragEnd(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        if (Answers)
        {
            var track = Bar.Node;
            // With the left edge at -100 and a width of 200, a local X of 50 gives 0.75.
            Value = (track.ToLocal(pointer.Position).X - track.Rect.X) / track.Width;
        }
    }
}
