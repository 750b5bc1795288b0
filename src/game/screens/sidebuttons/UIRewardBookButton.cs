/*
 * Switches the rewards button between two faces: sparkles and a fixed term while a quest is ready
 * or the offerwall is available, and otherwise the ads countdown. UpdateIcon picks the face, on
 * each second tick while the button is enabled. Daily quest progress sets off a separate bounce,
 * in which three parts of the button swell and a burst of particles follows.
 */
namespace Amberlane.Game;

/// <summary>The rewards button: it sparkles while there is something to take, and otherwise counts down to the next.</summary>
public sealed class UIRewardBookButton : Component
{
    private const float SwellSeconds = 0.35f;

    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private UIManager _uiManager = null!;

    /// <summary>Left out where the screen answers the press itself.</summary>
    [Bound] private Button? _opener;
    [Bound] private Label _iconTxt = null!;
    [Bound] private string _iconTxtTerm = "ui/widget/reward_book_btn/icon";
    [Bound] private ParticleEffect _particles = null!;
    [Bound] private ParticleEffect _particlesBlowUp = null!;
    [Bound] private Node _backImage = null!;
    [Bound] private Node _textBack = null!;
    [Bound] private Node _crystalImage = null!;

    public void UpdateIcon(float delta)
    {
        var remaining = _rewardManager.AdsCountdownRemaining;
        // Below 0 the profile is asked for again, but the rest of this call still uses the
        // countdown read before that request.
        if (remaining < 0)
        {
            _rewardManager.UpdateProfile();
        }

        if (_rewardManager.AreAnyQuestsReady || _pluginsManager.GetOfferwallAvailibility())
        {
            _particles.Play();
            _iconTxt.Term = _iconTxtTerm;
        }
        else
        {
            _particles.Stop();
            _iconTxt.Text = MenuTexts.Clock(remaining);
        }
    }

    public void DoBounceAnimation()
    {
        // Progress can be reported while the button or one of its parents is hidden; nothing is
        // animated then.
        if (Node.ActiveInTree)
        {
            StartRoutine(ParticlesBlowUp());
            Swell(_backImage, 1.1f);
            Swell(_textBack, 1.1f);
            Swell(_crystalImage, 1.5f);
        }
    }

    public IEnumerator ParticlesBlowUp()
    {
        _particlesBlowUp.Clear();
        // Waits as long as the swelling lasts, so that the burst comes at its peak.
        yield return Wait.Seconds(SwellSeconds);
        _particlesBlowUp.Emit(25);
    }

    protected override void OnCreated()
    {
        _particles.Stop();
        _particlesBlowUp.Stop();
        _opener?.Clicked += () => _uiManager.Show(Enums.UIBaseType.RewardWindow);
        EventManager.OnDailyQuestProgress += DoBounceAnimation;
    }

    protected override void OnEnabled()
    {
        // Drawn at once, so that the button does not show an old face until the next tick.
        UpdateIcon(0);
        _eventManager.OnSecondTick += UpdateIcon;
    }

    protected override void OnDisabled()
    {
        _eventManager.OnSecondTick -= UpdateIcon;
        UpdateIcon(0);
    }

    private static void Swell(Node part, float scale)
    {
        // A bounce still running is stopped first, or two tweens would pull at the same scale. The
        // part swells for 0.35 seconds and settles back to 1 in 0.7, about 1.05 seconds in all.
        part.StopTweens();
        part.ScaleTo(scale, SwellSeconds).With(Ease.OutBack).Then(() => part.ScaleTo(1, 0.7f).With(Ease.OutElastic));
    }
}
