namespace Amberlane.Game;

// The three rewards, their flights to the top panel, and the offer of VIP.
public sealed partial class UIChapterEnd
{
    private const string vipOfferNotAvailableTxtTerm = "ui/windows/vip_offer/vip_not_available";
    private const float AfterFlightSeconds = 1.05f;

    [Inject] private EndChapterBonusManager _endChapterBonusManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TimeManager _timeManager = null!;

    [Bound] private ChapterRewardRow _chapterRow = null!;
    [Bound] private ChapterRewardRow _vipRow = null!;
    [Bound] private ChapterRewardRow _bonusRow = null!;
    [Bound] private Column _verticalGroup = null!;
    [Bound] private Node _vipOfferButtonContainer = null!;
    [Bound] private Button _vipOfferButton = null!;
    [Bound] private int _bottomPaddingWithoutVipOffer = 130;
    [Bound] private int _bottomPaddingWithVipOffer = 240;

    private bool _isNeedToShowReward;
    private bool _isVipRewardShow;
    private bool _isBonusRewardShow;

    // The server pays the bonus out with the finish, and every profile after it no longer holds the book's bonus:
    // the screen keeps the most it has seen since it opened, which is what this chapter earned.
    private int _bonusCrystal;

    /// <summary>A chapter without a reward of its own shows that of its advert once it has been watched.</summary>
    private RewardData? ChapterReward => _chapter?.Reward ?? (_isAdRewarded ? _chapter?.AdsReward : null);

    private static Sprite? IconOf(RewardData? reward) => reward?.Id switch
    {
        "key" => AssetManager.GetMainUiSprite("key_2.0"),
        "crystal" or null => AssetManager.GetMainUiSprite("gem_2.0"),
        _ => reward.Icon,
    };

    /// <summary>
    /// The window exists from the start, before the interface sprites arrive; it draws its rows at every opening, so a
    /// change while it is closed waits for that.
    /// </summary>
    private void OnVipStatusUpdate()
    {
        if (IsLive)
        {
            HandleVipState();
        }
    }

    private void HandleVipState()
    {
        RefreshChapterRewards();
        UpdateVipOffer();
    }

    private void RefreshChapterRewards()
    {
        _chapterRow.Node.Active = _isNeedToShowReward && ChapterReward != null;
        _chapterRow.Set(IconOf(ChapterReward), $"{(_chapter?.Reward?.Count ?? 0) + _landedAdCount}", earned: true);

        var vipReward = _chapter?.VIPReward;
        _isVipRewardShow = vipReward != null && _bankManager.IsVipPlayer;
        _vipRow.SetExtra(IconOf(vipReward), vipReward?.Count ?? 0, _isVipRewardShow);

        var bonus = _endChapterBonusManager.Data;
        var isBonusOn = _endChapterBonusManager.IsEndChapterBonusActive && bonus != null;
        _bonusCrystal = Math.Max(_bonusCrystal, bonus?.crystal ?? 0);
        _isBonusRewardShow = isBonusOn && _bonusCrystal > 0;
        _bonusRow.SetExtra(IconOf(null), _bonusCrystal, isBonusOn);
    }

    private void UpdateVipOffer()
    {
        var isOffered = _vipOfferButtonContainer.Active = !_bankManager.IsVipPlayer;
        _verticalGroup.Padding = _verticalGroup.Padding with
        {
            Bottom = isOffered ? _bottomPaddingWithVipOffer : _bottomPaddingWithoutVipOffer,
        };
    }

    private void on_show_vip_offer()
    {
        if (_bankManager.CanShowBank)
        {
            _uiManager.Show(Enums.UIBaseType.VipOfferPopUp);
        }
        else
        {
            _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(vipOfferNotAvailableTxtTerm));
        }
    }

    private void ShowBubbleAnimation(Action continuation)
    {
        // The finish does not answer with the new balance, which the counters are to show when the rewards land.
        _networkManager.AppProfileGetRequest();
        if (_isVipRewardShow)
        {
            _uiManager.DoRewardAnimation(UnlockCounters, _vipRow.Icon.Node, _chapter!.VIPReward!.Id);
        }

        if (_isBonusRewardShow)
        {
            _uiManager.DoRewardAnimation(null, _bonusRow.Icon.Node, "crystal");
            _endChapterBonusManager.UpdateData();
        }

        if (_chapterRow.Node.Active)
        {
            _uiManager.DoRewardAnimation(Finish, _chapterRow.Icon.Node, ChapterReward!.Id);
        }
        else
        {
            Finish();
        }

        Array.ForEach([_chapterRow, _vipRow, _bonusRow], row => row.Vanish());

        void Finish()
        {
            UnlockCounters();
            _soundManager.Play(SoundEnum.Close);
            _timeManager.DelayedCall(AfterFlightSeconds, continuation);
        }
    }

    private void UnlockCounters() => _uiManager.WithTopPanel(panel => panel.UnlockCurrencyIndicators());
}
