/*
 * Turns a reputation's saved points into the fill of a bar. SetData resolves the alias and draws
 * it without animation; UpdateProgress later animates the same _data to the points then saved, so
 * SetData must come first. Both go through Show, which picks the plain range or the levels worked
 * out by Locate. _curPoint keeps the points last drawn with levels, which tells whether a level
 * was crossed and in which direction.
 */
namespace Amberlane.Game;

/// <summary>The bar that shows how the player stands with a character, with the level if the reputation has levels.</summary>
public sealed partial class UICharacterReputationProgress : Component
{
    [Inject] private BookManager _bookManager = null!;

    [Bound] private Image _fillImg = null!;
    [Bound] private Image _backImg = null!;
    [Bound] private Image _borderImg = null!;
    [Bound] private Image _fullImg = null!;
    [Bound] private ParticleEffect _particleSystem = null!;
    [Bound] private Label _levelTxt = null!;
    [Bound] private bool _useGrayBack;

    private ReputationData? _data;
    private int _curPoint;

    /// <summary>Shows, at once, the reputation that this one names as its alias.</summary>
    public void SetData(string reputationId)
    {
        GameLogger.Log("SetData for " + reputationId);
        _particleSystem.Stop();
        var reputations = _bookManager.CurBookConfig.Reputations;
        if (Array.Find(reputations, each => each.Id == reputationId) is not { Alias: { Length: > 0 } alias })
        {
            return;
        }

        _data = Array.Find(reputations, each => each.Id == alias);
        if (_data == null)
        {
            return;
        }

        _fillImg.Sprite = _data.UiIconFill;
        _backImg.Sprite = _useGrayBack ? _data.UiIconBackGray : _data.UiIconBack;
        _borderImg.Sprite = _data.UiIconBorder;
        _borderImg.Node.Active = !_useGrayBack;
        _fullImg.Sprite = _data.Level ? _data.UiIconFull : null;
        _levelTxt.Node.Active = _data.Level;
        AsyncProcessor.Instance.StartRoutine(Show(_data, animate: false));
    }

    /// <summary>Animates the bar to the current points.</summary>
    public IEnumerator UpdateProgress()
    {
        GameLogger.Log("UpdateProgress for " + _data?.Id);
        if (_data != null)
        {
            yield return Show(_data, animate: true);
        }
    }

    /// <summary>
    /// An empty range counts as full, which also avoids dividing by zero.
    /// </summary>
    private static float Fraction(int part, int whole) => whole == 0 ? 1 : Math.Abs((float)part / whole);

    private IEnumerator Show(ReputationData data, bool animate) =>
        data.Level ? ShowLevelProgress(data, animate) : ShowProgress(data, animate);

    /// <summary>
    /// Points outside the range are drawn at its nearer end; a reputation with no saved points
    /// stands at MinValue.
    /// </summary>
    private int PointsOf(ReputationData data) =>
        Math.Max(data.MinValue, Math.Min(data.MaxValue, _bookManager.BookReputations.GetValueOrDefault(data.Id, data.MinValue)));

    private IEnumerator ShowProgress(ReputationData data, bool animate)
    {
        var point = PointsOf(data);
        // Measured from MinValue: in a range of -10 to 10, 5 points give 15 / 20 = 0.75.
        var fill = Fraction(point - data.MinValue, data.MaxValue - data.MinValue);
        _fullImg.Node.Active = false;
        GameLogger.Log(FormattableString.Invariant($"Fill: {fill} | {point}"));
        if (animate)
        {
            yield return AnimateProgress(fill);
        }
        else
        {
            SetFill(fill);
        }
    }

    private IEnumerator ShowLevelProgress(ReputationData data, bool animate)
    {
        if (data.LevelValues is not { Length: > 0 })
        {
            // This changes the configuration object itself; a single 1 makes each level take one
            // point.
            data.LevelValues = [1];
        }

        var point = PointsOf(data);
        // Must be worked out before _curPoint is overwritten below.
        var oldLevel = GetCurLevel(_curPoint, data.LevelValues, data.MaxLevel);
        var rising = _curPoint < point;
        _curPoint = point;

        var (level, progress) = Locate(point, data.LevelValues, data.MaxLevel);
        var span = GetLevelValue(level, data.LevelValues);
        // Full means that the top level is reached, not that its span is filled.
        var (fill, full) = (Fraction(progress, span), level >= data.MaxLevel);
        GameLogger.Log(FormattableString.Invariant(
            $"Reputation: {data.Id}, Point: {point}, Level: {level}, Fill: {fill} ({progress}/{span})"));

        // Crossing a level runs the bar out first. With level values 10 and 20, going from 8 to 15
        // points fills it, sets it back to 0 and then animates to 5 / 20 = 0.25; a fall empties it
        // and goes on from full.
        if (animate && level != oldLevel)
        {
            yield return AnimateProgressFast(rising ? span : 0);
            SetFill(rising ? 0 : span);
        }

        _levelTxt.Text = $"{level}";
        if (animate)
        {
            // Only takes the full picture away early; it is brought up after the bar has arrived.
            _fullImg.Node.Active &= full;
            yield return AnimateProgress(fill);
        }
        else
        {
            SetFill(fill);
        }

        _fullImg.Node.Active = full;
    }

    private void SetFill(float fill) => _fillImg.FillAmount = Math.Clamp(fill, 0, 1);

    /// <summary>
    /// The waits add up to 1.7 seconds, when the second scaling ends too: 1 of delay and 0.7 of
    /// motion.
    /// </summary>
    private IEnumerator AnimateProgress(float endValue)
    {
        Node.ScaleTo(1.5f, 0.3f).With(Ease.OutBack);
        Node.ScaleTo(1, 0.7f).With(Ease.OutElastic).Delay(1);
        _particleSystem.Play();
        _fillImg.FillTo(Math.Clamp(endValue, 0, 1), 1.05f);
        yield return Wait.Seconds(0.5);
        _particleSystem.Stop();
        yield return Wait.Seconds(1.2);
    }

    private IEnumerator AnimateProgressFast(float endValue)
    {
        _fillImg.FillTo(Math.Clamp(endValue, 0, 1), 0.7f);
        yield return Wait.Seconds(0.75);
    }
}
