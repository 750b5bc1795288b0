/*
 * Shows the VIP's amount next to the ordinary one and animates a light behind today's reward.
 * ShowVipAmount sets texts, dimming and light from the day and the player's status, and is
 * repeated when that status changes. Shine owns both tweens; it is also called on enabling and
 * disabling, so they run only while the cell is active.
 */
namespace Amberlane.Game;

/// <summary>A currency of a calendar cell with the VIP's amount beside it, and a turning light when it is today's.</summary>
public sealed class CalendarVipReward : CalendarReward
{
    private const float TakenFadeSeconds = 0.3f;
    private const float DimScale = 0.8f;
    private const float DimAlpha = 0.5f;

    [Bound] private Image _light = null!;
    [Bound] private float _lightTurnSeconds;
    [Bound] private Image _vipSign = null!;
    [Bound] private Label _plusText = null!;
    [Bound] private Label _vipAmountText = null!;

    /// <summary>
    /// Kept so that OnEnabled can start the light again after the cell was inactive.
    /// </summary>
    private bool _isLit;
    private Tween? _turn;
    private Tween? _pulse;

    private Label[] Texts => [_amountText, _plusText, _vipAmountText];

    /// <summary>A player who is not VIP sees the VIP's amount struck through.</summary>
    public void ShowVipAmount(CalendarDayItem.Data day, bool isVip)
    {
        if (day.IsPast || day.IsToday)
        {
            Array.ForEach(Texts, text => text.Color = Color.White);
        }

        // A currency missing from the VIP's items counts as 0 and is shown as such.
        var amount = day.VipItems.GetValueOrDefault(itemId);
        var tint = day.IsToday ? "#EFCBFF" : "#8FB2BD";
        (_plusText.Text, _vipAmountText.Text) = isVip ? ("+", $"{amount}")
            : day.IsPast ? ("+", $"<s>{amount}</s>")
            : ($"<color={tint}>+", $"<s color={tint}><color={tint}>{amount}</s>");
        // Only a past day of a player without VIP is dimmed, to half. The same player sees today
        // and coming days in full strength, but tinted and struck through.
        _vipSign.Alpha = _plusText.Alpha = _vipAmountText.Alpha = day.IsPast && !isVip ? DimAlpha : 1;
        _light.Node.Active = _isLit = day.IsToday;
        // In an inactive tree the light stays still, and OnEnabled starts it later.
        Shine(_isLit && Node.ActiveInTree);
    }

    /// <summary>
    /// Does not call the base method, so the icon stays in the cell while the texts and the VIP
    /// sign fade.
    /// </summary>
    public override void ShowTaken() => Array.ForEach<Graphic>([.. Texts, _vipSign], part => part.FadeTo(0, TakenFadeSeconds));

    protected override void OnEnabled() => Shine(_isLit);

    protected override void OnDisabled() => Shine(false);

    private void Shine(bool on)
    {
        // Stops the running pair first, since repeated calls would otherwise set several loops on
        // one light.
        _turn?.Stop();
        _pulse?.Stop();
        if (!on)
        {
            return;
        }

        // A full turn at even speed ends where it began, so the loop shows no jump.
        _turn = _light.Node.RotateTo(-360, _lightTurnSeconds).From(0).With(Ease.Linear).Loop();
        // One round takes 4 seconds: the scale rises in the first second and the alpha over the
        // first two, then from second 2 they fall in the same way. Both end at their starting
        // values, which keeps the loop smooth.
        _pulse = new Sequence(this)
            .Insert(0, _light.Node.ScaleTo(1, 1).From(new Vector2(DimScale)).With(Ease.InOutSine))
            .Insert(0, _light.FadeTo(1, 2).From(DimAlpha).With(Ease.InOutSine))
            .Insert(2, _light.Node.ScaleTo(DimScale, 1).With(Ease.InOutSine))
            .Insert(2, _light.FadeTo(DimAlpha, 2).With(Ease.InOutSine))
            .Loop();
    }
}
