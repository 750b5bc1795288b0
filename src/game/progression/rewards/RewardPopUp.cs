/*
 * Animates the frame only; the reward's data and clicks belong to the component inside. Initialize
 * leaves it transparent with its backdrop off, the state from which showing starts.
 */
namespace Amberlane.Game;

/// <summary>The window around <see cref="UIRewardPopUp"/>: it fades in and out with a little stretch.</summary>
public sealed class RewardPopUp : UIBase
{
    private const float StepSeconds = 0.2f;
    private const float Stretch = 1.05f;

    [Bound] private Node _back = null!;
    [Bound] private Node _container = null!;

    private Group Whole => Node.Require<Group>();

    public override void Initialize()
    {
        Whole.Alpha = 0;
        _back.Active = false;
    }

    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = _back.Active = true;
        // Hiding shrinks the container to nothing, so its scale is restored before each showing.
        _container.Scale = Vector2.One;
        _container.ScaleYTo(Stretch, StepSeconds).Then(() => _container.ScaleYTo(1, StepSeconds));
        // Two steps, 0.4 seconds, cover both the stretch and the return.
        yield return Whole.FadeTo(1, 2 * StepSeconds);
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return _container.ScaleYTo(Stretch, StepSeconds);
        _container.ScaleTo(0, StepSeconds);
        yield return Whole.FadeTo(0, StepSeconds);
        Node.Active = _back.Active = false;
    }
}
