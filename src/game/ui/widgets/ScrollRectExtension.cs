namespace Amberlane.Game;

/// <summary>A scroll view inside another: a drag across its own axis always goes to the views around it.</summary>
public class ScrollRectExtension : ScrollView
{
    public override bool TakesDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Delta);
        return Answers && (Horizontal || way.X <= way.Y) && (Vertical || way.X >= way.Y);
    }
}
