namespace Amberlane.Game.LockPickingMiniGameCmd;

/// <summary>The key of the lock-picking game. It has a tooth for each gap of the lock, and turns by quarters.</summary>
public sealed class Key : Component
{
    public const float TurnSeconds = 0.5f;

    private const float QuarterTurn = 90;
    private const float BlushSeconds = 0.2f;

    [Bound] private Graphic[] _items = null!;
    [Bound] private Button _button = null!;
    [Bound] private Graphic _back = null!;

    private Lock.Data _data = null!;
    private int _turns;
    private Routine? _doFailAnimation;

    /// <summary>Whether a press on the key turns it.</summary>
    public bool TurnsByHand
    {
        get => _button.Enabled;
        set => _button.Enabled = value;
    }

    /// <summary>A pattern that repeats after half a turn fits twice in a whole one.</summary>
    private int PositionCount => _data.Items[0] == _data.Items[2] && _data.Items[1] == _data.Items[3] ? 2 : 4;

    public void SetData(Lock.Data data)
    {
        Node.StopTweens();
        StopFailAnimation();
        (_data, _turns, _button.Interactable, _back.Color) = (data, data.KeyOffset, true, Color.White);
        Node.Angle = _turns * QuarterTurn;
        SetItems();
    }

    public void SetItems()
    {
        foreach (var (tooth, isSlotFilled) in _items.Zip(_data.Items))
        {
            tooth.Color = Color.White.WithAlpha(isSlotFilled ? 0 : 1);
        }
    }

    /// <summary>The new position counts from the start of the turn.</summary>
    public void Rotate()
    {
        _button.Interactable = false;
        Node.StopTweens();
        Tween.To(() => Node.Angle, angle => Node.Angle = angle, ++_turns * QuarterTurn, TurnSeconds, Node)
            .Then(() => _button.Interactable = true);
    }

    public bool IsInRightPosition() => _turns % PositionCount == 0;

    public void OnFail()
    {
        StopFailAnimation();
        _doFailAnimation = AsyncProcessor.Instance.StartRoutine(DoFailAnimation());
    }

    public IEnumerator DoFailAnimation()
    {
        Graphic[] parts = [.. _items.Where(tooth => tooth.Alpha != 0), _back];
        foreach (var color in (Color[])[LockPickingMiniGame.Red, Color.White])
        {
            Array.ForEach(parts, part => part.ColorTo(color, BlushSeconds));
            yield return Wait.Seconds(BlushSeconds);
        }
    }

    protected override void OnBound() => _button.Clicked += Rotate;

    protected override void OnDestroyed() => StopFailAnimation();

    private void StopFailAnimation()
    {
        _doFailAnimation?.Stop();
        Array.ForEach([.. _items, _back], part => part.StopTweens());
    }
}
