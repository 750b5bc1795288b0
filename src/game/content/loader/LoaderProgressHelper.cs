/*
 * Turns the event manager's loader events into bar positions and texts. Both update events end in
 * Update, which asks LoaderStage for the stage's text and stretch of the bar, and moves the bars
 * there with a short tween. Init and the reset event set the bars to zero at once instead. The
 * user id is written apart from this, at login and at a change of language.
 */
namespace Amberlane.Game;

/// <summary>The loading screen's bar and the texts around it. The screen has each twice: for start-up, and for a book.</summary>
public sealed class LoaderProgressHelper : Component
{
    private const float TweenSeconds = 0.1f;
    private const string UserIdTerm = "ui/loader/user_id";

    [Inject] private EventManager _eventManager = null!;
    [Bound] private Bar[] _progressBar = null!;
    [Bound] private Label[] _progressLabel = null!;
    [Bound] private Label[] _userInfoLabel = null!;
    [Bound] private Label _progressSizeLabel = null!;

    private Tween? _tweener;

    public float Progress
    {
        // The bars are set together, so the first one speaks for them; there must be at least one.
        get => _progressBar[0].Value;
        private set => Array.ForEach(_progressBar, bar => bar.Value = value);
    }

    protected override void OnCreated()
    {
        _eventManager.LoaderStateUpdated += OnStateUpdated;
        _eventManager.LoaderStateDetailedUpdated += OnStateDetailedUpdated;
        _eventManager.LoaderStateReset += Reset;
        _eventManager.OnAppServerUserLoginSuccess += ShowUserId;
        Terms.Current.LanguageChanged += ShowUserId;
    }

    protected override void OnStarted() => Update(Enums.LoaderStateEnum.Init, 0);

    private static void SetText(Label[] labels, string text) => Array.ForEach(labels, label => label.Text = text);

    private void OnStateUpdated(Enums.LoaderStateEnum state, float progress)
    {
        _progressSizeLabel.Node.Active = false;
        Update(state, progress);
    }

    private void OnStateDetailedUpdated(Enums.LoaderStateEnum state, float loaded, float max)
    {
        _progressSizeLabel.Node.Active = true;
        _progressSizeLabel.Text = FormattableString.Invariant($"[ {loaded} / {max} ]");
        // With nothing to load, the stage counts as done. For 3 of 12 in ReceiveBundles the
        // progress is 0.25, and the bar goes to 0.625.
        Update(state, max > 0 ? loaded / max : 1);
    }

    private void Update(Enums.LoaderStateEnum state, float progress)
    {
        var stage = LoaderStage.Of(state);
        SetText(_progressLabel, stage.Text);
        if (state == Enums.LoaderStateEnum.Init)
        {
            Reset();
            return;
        }

        // The old tween must stop first, or both would write Progress; the new one sets out from
        // wherever the bar stands.
        _tweener?.Stop();
        _tweener = Tween.To(() => Progress, value => Progress = value, stage.BarAt(progress), TweenSeconds, this);
    }

    private void Reset()
    {
        _tweener?.Stop();
        Progress = 0;
    }

    private void ShowUserId()
    {
        // The language may change before anyone has logged in; the labels then stay as they are.
        if (!string.IsNullOrEmpty(NetworkManager.UserId))
        {
            SetText(_userInfoLabel, LocalizationUtils.Format(UserIdTerm, ("USER_ID", NetworkManager.UserId)));
        }
    }
}
