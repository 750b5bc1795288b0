namespace Amberlane.Game;

/// <summary>
/// Keeps its node, a row of small controls over a panel's edge such as the purse and the button that rolls the panel
/// away, a gap above the line's place wherever the panel's edge comes to rest lower: a short question leaves the edge in
/// the band, and the row then stands higher, apart from the edge.
/// </summary>
/// <remarks>
/// The row is measured where it will rest, not where a panel's slide in or its roll away has it for now: the nodes that
/// <see cref="_moves"/> names move as a whole and stand where their parents do when at rest.
/// </remarks>
public sealed class ClearOfTheReadingPlace : Component
{
    [Bound] private Node[] _moves = [];

    private float _restY;

    protected override void OnBound() => _restY = Node.Y;

    protected override void OnLateFrame()
    {
        var shift = _moves.Sum(moving => moving.WorldRect.Y - moving.Parent!.WorldRect.Y);
        var bottomAtRest = Node.WorldRect.Y - shift - (Node.Y - _restY);
        Node.Y = _restY + Math.Max(0, ReadingPlace.Top + ReadingPlace.Gap - bottomAtRest);
    }
}
