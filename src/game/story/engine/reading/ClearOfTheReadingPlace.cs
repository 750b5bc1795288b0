namespace Amberlane.Game;

/// <summary>
/// Keeps what a tap presses a gap above the line's place wherever its layout would bring it to rest there. On a row of
/// small controls over a panel's edge, such as the purse and the button that rolls the panel away, the row goes up: a
/// short question leaves the edge in the band, and the row then stands higher, apart from it. On a panel's column with
/// <see cref="_answers"/>, the column goes up where an answer that its text makes taller would reach the band, its
/// question with it, as a menu of many answers does.
/// </summary>
/// <remarks>
/// What it keeps is measured where it will rest, not where a panel's slide in or its roll away has it for now: the nodes
/// that <see cref="_moves"/> names move as a whole and stand where their parents do when at rest.
/// </remarks>
public sealed class ClearOfTheReadingPlace : Component
{
    [Bound] private Node[] _moves = [];
    [Bound] private bool _answers;

    private float _restY;

    protected override void OnBound() => _restY = Node.Y;

    protected override void OnLateFrame()
    {
        var shift = _moves.Sum(moving => moving.WorldRect.Y - moving.Parent!.WorldRect.Y) + (Node.Y - _restY);
        var atRest = Kept().Select(rect => rect with { Y = rect.Y - shift }).ToList();
        Node.Y = _restY + (atRest.Any(ReadingPlace.Meets)
            ? ReadingPlace.Top + ReadingPlace.Gap - atRest.Min(rect => rect.Y)
            : 0);
    }

    private IEnumerable<Rect> Kept() => _answers
        ? Node.FindAll<UIOptionButton>().Where(answer => answer.OptionGO.ActiveInTree).Select(answer => answer.OptionGO.WorldRect)
        : [Node.WorldRect];
}
