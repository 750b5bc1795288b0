/*
 * Shows one of three views in the corner, chosen by the state, and turns a tap into closing a
 * window. Assigning a new state starts two routines side by side, one shrinking the old view and
 * one growing the new, and both write the shared animating flag. Separately, the close handler
 * looks up which window is open and hides it through the UI manager, without touching the state.
 * The VIP flag swaps the two logos and decides whether state changes also drive the cloud.
 */
namespace Amberlane.Game;

/// <summary>The top panel's corner: the logo, or the button that leaves the window in front.</summary>
public sealed class UILogo : Component
{
    private const float ChangeSeconds = 0.5f;
    private const float TurnSeconds = 0.25f;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private BankManager _bankManager = null!;

    [Bound] private Node _baseState = null!;
    [Bound] private Node _backState = null!;
    [Bound] private Button _closeState = null!;
    [Bound] private Node _plainLogo = null!;
    [Bound] private Node _vipLogo = null!;
    [Bound] private UICloudWidget _vipCloud = null!;

    private bool _isVip;
    private bool _isHideDue;

    /// <summary>The windows over the reading screen that the cross closes, in the order in which it does.</summary>
    public static IEnumerable<Enums.UIBaseType> ClosableWindows =>
        [Enums.UIBaseType.RewardWindow, Enums.UIBaseType.CharactersWindow, Enums.UIBaseType.ArtGalleryWindow];

    /// <summary>Until the earlier of the old state's leaving and the new state's coming has ended.</summary>
    public bool IsAnimating { get; private set; }

    public Enums.UILogoState State
    {
        get;
        set
        {
            if (field != value)
            {
                (var old, field) = (field, value);
                // The new value is stored before either routine starts, because the hiding one
                // compares it with its own state after its wait. Going Base, Back, Base within
                // half a second thus leaves the base view active.
                AsyncProcessor.Instance.StartRoutine(HideState(old));
                AsyncProcessor.Instance.StartRoutine(ShowState(value));
            }
        }
    }

    public void SetState(Enums.UILogoState state) => State = state;

    /// <summary>
    /// The flag is also read at each later state change; the cloud is not touched here.
    /// </summary>
    public void SetVIPState(bool isVip)
    {
        _vipLogo.Active = _isVip = isVip;
        _plainLogo.Active = !isVip;
    }

    public void HandleCloseButton()
    {
        if (_uiManager.IsAnimating(Enums.UIBaseType.TopPanel))
        {
            return;
        }

        // The bank comes before the other windows, and while it is animating none of them is
        // closed.
        var bank = _uiManager.GetWindow(Enums.UIBaseType.BankWindow);
        if (_uiManager.IsOpened(Enums.UIBaseType.BankWindow))
        {
            _uiManager.Hide(Enums.UIBaseType.BankWindow);
        }
        else if (bank is { } coming && coming.IsAnimating() && !coming.IsOpened())
        {
            // The arrow is up long before the shop's rows have risen; a tap on it then must not be lost.
            HideWhenShown(coming);
        }
        else if (!_uiManager.IsAnimating(Enums.UIBaseType.BankWindow)
            && ClosableWindows.Where(_uiManager.IsOpened).ToArray() is [var inFront, ..])
        {
            // Only the first open window in the list's order goes: with the reward window and the
            // gallery both open, one tap hides the reward window and the next the gallery.
            _uiManager.Hide(inFront);
        }
    }

    protected override void OnBound() => _closeState.Clicked += HandleCloseButton;

    private void HideWhenShown(UIBase window)
    {
        // Repeated taps during the opening must subscribe just one handler.
        if (_isHideDue)
        {
            return;
        }

        _isHideDue = true;
        window.OnShowComplete += Hide;

        void Hide()
        {
            // Without unsubscribing, the window would be hidden again after each later showing.
            window.OnShowComplete -= Hide;
            _isHideDue = false;
            _uiManager.Hide(window.UIType);
        }
    }

    private Node? ViewOf(Enums.UILogoState state) => state switch
    {
        Enums.UILogoState.Base => _baseState,
        Enums.UILogoState.Back => _backState,
        Enums.UILogoState.Close => _closeState.Node,
        _ => null,
    };

    private IEnumerator HideState(Enums.UILogoState state)
    {
        IsAnimating = true;
        if (ViewOf(state) is { } view)
        {
            var seconds = state == Enums.UILogoState.Close ? TurnSeconds : ChangeSeconds;
            // This comes before the turn, since it stops the tweens on the view and would stop the
            // turn too.
            Morph(view, 0, seconds);
            view.RotateTo(0, ChangeSeconds);
            if (_isVip && state == Enums.UILogoState.Base)
            {
                _vipCloud.Hide();
            }

            yield return Wait.Seconds(seconds);

            // The state may have come back meanwhile.
            view.Active = State == state;
        }

        IsAnimating = false;
    }

    private IEnumerator ShowState(Enums.UILogoState state)
    {
        IsAnimating = true;
        if (ViewOf(state) is { } view)
        {
            view.Active = true;
            Morph(view, 1, ChangeSeconds);
            view.RotateTo(state == Enums.UILogoState.Close ? 180 : 0, TurnSeconds);
            if (_isVip && state != Enums.UILogoState.Base)
            {
                _vipCloud.Hide();
            }
            else if (_isVip && _bankManager.VIPTimer.GetRemainsSpan().Days < 1)
            {
                // Days counts whole days, so 23 hours left gives 0 and shows the cloud, while 25
                // hours gives 1 and does not.
                _vipCloud.Show();
            }

            yield return Wait.Seconds(ChangeSeconds);
        }

        IsAnimating = false;
    }

    /// <summary>Grows or shrinks a state, and fades it if it has a group.</summary>
    private static void Morph(Node view, float shown, float fadeSeconds)
    {
        // A view may still be shrinking when it is called back; its old tweens would pull against
        // the new ones.
        view.StopTweens();
        view.ScaleTo(shown, ChangeSeconds);
        view.Get<Group>()?.StopTweens();
        view.Get<Group>()?.FadeTo(shown, fadeSeconds);
    }
}
