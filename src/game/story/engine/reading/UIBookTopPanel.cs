/*
 * Moves the reading screen's home button, top panels and side buttons in and out, and keeps the
 * home picture and VIP button in step with the player's VIP status. OnEnabled sets the hidden
 * starting pose, from which Show plays its sequence; Hide folds the top area away again but leaves
 * the side buttons where they are. Both go through Animate and share _isAnimating, so whichever is
 * asked for during the other's run is lost, and a caller that needs both must wait for the first
 * to end.
 */
namespace Amberlane.Game;

/// <summary>The frame of the reading screen. The chapter player fills it and says when its pieces come and go.</summary>
public sealed partial class UIBookTopPanel : Component
{
    /// <summary>
    /// Used with both signs: the side buttons start at -750 here, while ReplaceBotPanel slides the
    /// dressing room and characters buttons to +750.
    /// </summary>
    private const float OffScreen = 750;
    private const float HiddenHomeAlpha = 0.33f;

    [Inject] private BankManager _bankManager = null!;

    [Bound] private Group _homeBtnCanvasGroup = null!;
    [Bound] private Button[] _homeButtons = [];
    [Bound] private Image _homeImage = null!;
    [Bound] private Sprite _homeWhite = null!;
    [Bound] private Sprite _homeVip = null!;
    [Bound] private Node _leftPanelTransform = null!;
    [Bound] private Node _rightPanelTransform = null!;
    [Bound] private Graphic _leftText = null!;
    [Bound] private Graphic _rightText = null!;
    [Bound] private Graphic _leftArrow = null!;
    [Bound] private Graphic _rightReward = null!;
    [Bound] private Node _leftButtonsGroup = null!;
    [Bound] private float _homeBntAppearTime = 0.3f;
    [Bound] private float _textFadeTime = 0.15f;
    [Bound] private float _homeBtnHidePosX = -202;

    private bool _isAnimating;

    public Node ReputationContainer { get; set; } = null!;

    private Node HomeButton => _homeBtnCanvasGroup.Node;

    private Graphic[] Lettering => [_leftText, _rightText, _leftArrow, _rightReward];

    /// <summary>Slides the top area in. Dropped while it moves.</summary>
    public IEnumerator Show() => Animate(interactable: true, () =>
    {
        var (appear, reward) = (_homeBntAppearTime, _rightReward.Node);
        // With the default times the home and side buttons arrive by 0.3 s, the left panel opens
        // from 0.3 and the right from 0.4, the lettering fades in at 0.8, and the reward swells
        // from 0.95 to 1.25 before it settles at 0.65 of its size.
        return FadeLettering(new Sequence(this), appear + 0.5f, 1)
            .Insert(0, HomeButton.MoveXTo(0, appear))
            .Insert(0, _homeBtnCanvasGroup.FadeTo(1, appear))
            .Insert(0, _leftButtonsGroup.MoveXTo(0, appear))
            .Insert(appear, _leftPanelTransform.ScaleXTo(1, 0.3f))
            .Insert(appear + 0.1f, _rightPanelTransform.ScaleXTo(1, 0.4f))
            .Insert(appear + 0.65f, reward.ScaleTo(0.96f, 0.3f).With(Ease.OutBack))
            .Append(reward.ScaleTo(0.65f, 0.2f).With(Ease.OutBack));
    });

    /// <summary>Slides the top area out. Dropped while it moves.</summary>
    public IEnumerator Hide() => Animate(interactable: false, () => FadeLettering(new Sequence(this), 0, 0)
        .Insert(_textFadeTime, _leftPanelTransform.ScaleXTo(0, 0.3f))
        .Insert(_textFadeTime + 0.1f, _rightPanelTransform.ScaleXTo(0, 0.4f))
        .Append(HomeButton.MoveXTo(_homeBtnHidePosX, _homeBntAppearTime))
        .Join(_homeBtnCanvasGroup.FadeTo(HiddenHomeAlpha, _homeBntAppearTime)));

    /// <summary>
    /// Brings in the side buttons alone, without the _isAnimating check, so it also works while the
    /// top area moves.
    /// </summary>
    public IEnumerator ShowRewardAndOfferButtons()
    {
        yield return _leftButtonsGroup.MoveXTo(0, _homeBntAppearTime);
    }

    public void SetHomeButtonsInteractable(bool value)
    {
        foreach (var button in _homeButtons)
        {
            button.Interactable = value;
            button.Node.GetOrAdd<Group>().BlocksInput = value;
        }
    }

    public void SetHomeButtonImage() => _homeImage.Sprite = _bankManager.IsVipPlayer ? _homeVip : _homeWhite;

    public void SetVipButtonActive()
    {
        GameLogger.Log(_bankManager.IsVipPlayer ? "Disable vip button" : "Enable vip button");
        MenuHelper.instance?.vipBtn.Node.Active = !_bankManager.IsVipPlayer;
    }

    protected override void OnCreated()
    {
        _bankManager.OnVIPStatusUpdate += SetHomeButtonImage;
        _bankManager.OnVIPStatusUpdate += SetVipButtonActive;
    }

    protected override void OnEnabled()
    {
        SetHomeButtonsInteractable(false);
        // The status event only reports updates, so the current status is applied on each enabling
        // too.
        SetHomeButtonImage();
        SetVipButtonActive();
        HomeButton.X = _homeBtnHidePosX;
        _homeBtnCanvasGroup.Alpha = HiddenHomeAlpha;
        _leftButtonsGroup.X = -OffScreen;
        // Only the width is folded to 0, because Show and Hide animate the X scale and leave the
        // height at 1.
        _leftPanelTransform.Scale = _rightPanelTransform.Scale = new Vector2(0, 1);
        FadeLettering(new Sequence(this), 0, 0);
    }

    private Sequence FadeLettering(Sequence sequence, float at, float opacity) =>
        Lettering.Aggregate(sequence, (all, piece) => all.Insert(at, piece.FadeTo(opacity, _textFadeTime)));

    /// <summary>
    /// The sequence comes as a function so that a dropped call builds no tweens; a dropped call
    /// ends at once without waiting for the running one.
    /// </summary>
    private IEnumerator Animate(bool interactable, Func<Sequence> play)
    {
        if (!_isAnimating)
        {
            _isAnimating = true;
            SetHomeButtonsInteractable(interactable);
            yield return play();
            _isAnimating = false;
        }
    }
}
