/*
 * Shows an achievement's name and description for a while, then hides itself. Initialize puts the
 * panel into its hidden pose, SetData fills in the texts, and DoShowAnimation brings it in and
 * starts the timer that calls Hide. DoHideAnimation returns it to the same hidden pose, so the
 * next show starts from there.
 */
namespace Amberlane.Game;

/// <summary>The toast for a story's achievement: it drops in from the top and leaves by itself.</summary>
public sealed class AchievementPanel : UIBase
{
    private const float HiddenY = 240;
    private const float HiddenScale = 0.4f;
    private const float StaySeconds = 10;
    private const float HideSeconds = 0.2f;

    [Inject] private TimeManager _timeManager = null!;

    [Bound] private Label _headerTxt = null!;
    [Bound] private Label _descTxt = null!;

    private DelayedAction? _delayedAction;

    private Group Whole => Node.Require<Group>();

    public override void Initialize()
    {
        Node.Y = HiddenY;
        Node.Scale = new Vector2(HiddenScale);
        Whole.Alpha = 0;
    }

    /// <summary>
    /// The general payload is ignored; the texts come through the overload with two keys.
    /// </summary>
    public override void SetData(object? data)
    {
    }

    public void SetData(string? nameKey, string? descKey)
    {
        _headerTxt.Text = LocalizationUtils.GetTranslation(nameKey) ?? "";
        _descTxt.Text = LocalizationUtils.GetTranslation(descKey) ?? "";
    }

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = true;
        // The moves last 0.3 + 0.1 + 0.1 = 0.5 seconds, as do the two scalings, and the wait below
        // matches them. Both overshoot before they settle, at -265 and at full size.
        new Sequence(this).Append(Node.MoveYTo(-306, 0.3f)).Append(Node.MoveYTo(-329, 0.1f)).Append(Node.MoveYTo(-265, 0.1f));
        new Sequence(this).Append(Node.ScaleTo(1.25f, 0.4f).With(Ease.InQuad)).Append(Node.ScaleTo(1, 0.1f));
        Whole.FadeTo(1, 0.4f);
        yield return Wait.Seconds(0.5);
        // The stay is counted from the end of the entrance, so Hide comes about 10.5 seconds after
        // the start.
        _delayedAction = _timeManager.DelayedCall(StaySeconds, Hide);
    }

    protected override IEnumerator DoHideAnimation()
    {
        Node.MoveYTo(HiddenY, HideSeconds).With(Ease.InQuad);
        Node.ScaleTo(HiddenScale, HideSeconds);
        yield return Whole.FadeTo(0, HideSeconds).With(Ease.InQuad);
        // If the panel was hidden early, the timer is still running and would call Hide again,
        // perhaps during a later show.
        _delayedAction?.Cancel();
    }

    protected override void OnDisabled() => _delayedAction?.Cancel();
}
