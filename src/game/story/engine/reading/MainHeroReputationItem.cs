namespace Amberlane.Game;

/// <summary>One of the heroine's reputations as an icon and a bar, whose scale grows with the value: 10, 100, 1000.</summary>
public sealed class MainHeroReputationItem : Component
{
    private const int Scale = 10;

    [Bound] private Node _progressBar = null!;
    [Bound] private Button _button = null!;
    [Bound] private Image _icon = null!;
    [Bound] private Group _backMask = null!;
    [Bound] private Graphic _back = null!;
    [Bound] private Graphic _fill = null!;
    [Bound] private Bar _progress = null!;
    [Bound] private Label _countText = null!;

    private int _max;
    private int _kM;
    private int? _cur;

    public string Id { get; private set; } = "";

    public int Min { get; private set; }

    /// <summary>The factor by which the scale of 10 must be stretched to hold the value.</summary>
    public static int GetDiapazonCoef(int value)
    {
        var factor = 1;
        while ((long)factor * Scale < value)
        {
            factor *= Scale;
        }

        return factor;
    }

    public void SetData(ReputationData reputation, Action onClick)
    {
        (Id, Min, _max) = (reputation.Id, reputation.MinValue, Math.Max(Scale, reputation.MaxValue));
        _kM = GetDiapazonCoef(reputation.AliasCount);
        _icon.Sprite = reputation.Icon;
        _fill.Color = ColorOf(reputation.ColorProgressBar, "#D4D6E2");
        _back.Color = ColorOf(reputation.ColorProgressBarBack, "#FFFFFF");
        _button.Clicked += onClick;
    }

    public void FadeBar(float opacity, float seconds) => _backMask.FadeTo(opacity, seconds);

    /// <summary>Runs the bar to a value; false when it shows that one already.</summary>
    public bool Show(int points, bool bounce)
    {
        var value = Math.Min(Math.Max(points, Min), _max);
        if (value == _cur)
        {
            return false;
        }

        var rising = !(_cur > value);
        var oldFactor = _kM;
        (_cur, _kM) = (value, GetDiapazonCoef(value));
        if (bounce)
        {
            new Sequence(this)
                .Append(_progressBar.ScaleTo(1.2f, 0.3f).With(Ease.OutBack))
                .Append(_progressBar.ScaleTo(1, 0.7f).With(Ease.OutElastic));
        }

        if (_kM == oldFactor)
        {
            Settle(value);
            return true;
        }

        // The fill runs off one end of the old scale and comes back from the other end of the new one.
        FillTo(rising ? 1 : 0, 1, Ease.Linear).Then(() =>
        {
            _progress.Value = rising ? 0 : 1;
            Settle(value);
        });
        return true;
    }

    private static Color ColorOf(string? text, string fallback) =>
        Color.TryParse("#" + text?.TrimStart('#'), out var color) ? color : Color.Parse(fallback);

    private void Settle(int value)
    {
        var top = _kM * Scale;
        _countText.Text = $"{value}/{top}";
        FillTo((value - Min) / (float)Math.Max(1, top - Min), 2, Ease.OutQuint);
    }

    private Tween FillTo(float share, float seconds, Ease ease)
    {
        _progress.StopTweens();
        return Tween.To(() => _progress.Value, value => _progress.Value = value, share, seconds, _progress).With(ease);
    }
}
