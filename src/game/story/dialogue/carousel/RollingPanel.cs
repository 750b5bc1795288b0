namespace Amberlane.Game;

/// <summary>A choice's panel, which the player rolls off the screen to see the figure behind it.</summary>
public sealed class RollingPanel : Component
{
    [Bound] private Node _panelGO = null!;
    [Bound] private Button _rollDownBtn = null!;
    [Bound] private Button _rollUpBtn = null!;
    [Bound] private float _rolledY = -2000;

    // The panel's column, whose top edge is the panel's.
    [Bound] private Node _column = null!;

    private float? _panelPosY;
    private Tween? _roll;

    /// <summary>Told true as the panel sets off downwards, and false as it returns.</summary>
    public event Action<bool>? Rolled;

    /// <summary>
    /// The height on the screen of the panel's upper edge, or of the foot of what hangs over that edge, such as a name
    /// plate: what stands above it is in sight.
    /// </summary>
    public float Top
    {
        get
        {
            var edge = _column.WorldRect.Max.Y;
            return _column.FindAll<Graphic>()
                .Where(graphic => graphic.Node.ActiveInTree)
                .Select(graphic => graphic.Node.WorldRect)
                .Where(rect => rect.Y < edge && rect.Max.Y > edge)
                .Aggregate(edge, (top, rect) => Math.Min(top, rect.Y));
        }
    }

    private Group RollUpImage => _rollUpBtn.Node.GetOrAdd<Group>();

    /// <summary>Puts the panel and both buttons back at once.</summary>
    public void Reset()
    {
        _roll?.Stop();
        (RollUpImage.Alpha, RollUpImage.BlocksInput, _rollDownBtn.Node.Angle) = (0, false, 0);
        if (_panelPosY is { } y)
        {
            _panelGO.LocalPosition = _panelGO.LocalPosition with { Y = y };
        }
    }

    protected override void OnBound()
    {
        _rollDownBtn.Clicked += () => Roll(down: true);
        _rollUpBtn.Clicked += () => Roll(down: false);
        Reset();
    }

    private void Roll(bool down)
    {
        // Once only: a second click finds the panel under way.
        _panelPosY ??= _panelGO.LocalPosition.Y;
        RollUpImage.BlocksInput = down;
        _roll?.Stop();
        _roll = new Sequence(this)
            .Append(_panelGO.MoveLocalYTo(down ? _rolledY : _panelPosY.Value, 0.8f))
            .Join(_rollDownBtn.Node.RotateTo(down ? 180 : 0, 1))
            .Join(RollUpImage.FadeTo(down ? 1 : 0, 0.5f))
            .With(Ease.InOutExpo);
        Rolled?.Invoke(down);
    }
}
