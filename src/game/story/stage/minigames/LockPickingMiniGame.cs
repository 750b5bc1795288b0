/*
 * Runs the lock-picking game from its configuration to a reported win or loss. SetData must
 * succeed before Show, which slides the parts in and starts NextLock as a routine of its own. That
 * loop and Pick, the button's handler, meet in the current lock's IsOpened: Pick sets it through
 * Open, and the loop sees it and moves on. The loop reports a win and Pick reports a loss, both
 * through OnMiniGameEnd. Hide and Clear stop the loop.
 */
namespace Amberlane.Game.LockPickingMiniGameCmd;

/// <summary>A row of locks, each opened by pressing the pick button while the turning key's teeth fill its gaps.</summary>
public sealed class LockPickingMiniGame : Component, IMiniGame
{
    private const float Offstage = 2000;
    private const float LocksY = 439.17f;
    private const float KeyY = -410.5f;
    private const float PickButtonY = -745.06f;
    private const float SlideSeconds = 0.5f;
    private const float TextFadeSeconds = 0.2f;
    private const float TextSeconds = 0.5f;
    private const float WinTextSeconds = 2;

    [Bound] private Lock[] _locks = null!;
    [Bound] private Key _key = null!;
    [Bound] private Button _pickButton = null!;
    [Bound] private Label _pickButtonTxt = null!;
    [Bound] private Node _container = null!;
    [Bound] private Label _infoText = null!;
    [Bound] private Node _lockContainer = null!;
    [Bound] private string _pickButtonTerm = "cmd/minigame/lockpicking/open_btn";
    [Bound] private string _successTerm = null!;
    [Bound] private string _failedTerm = null!;
    [Bound] private string _winTerm = null!;

    /// <summary>Shown when the key has to be turned by hand.</summary>
    [Bound] private Node? _turnHint;

    private LockPickingMiniGameCmdData _data = null!;
    private int _curLockIndex;
    private int _failCount;
    private Routine? _infoTextAnimation;
    private Routine? _mainGameplay;

    public static Color Red => new(1, 0, 0, 1);

    public Action<bool>? OnMiniGameEnd { get; set; }

    private Lock CurLock => _locks[_curLockIndex];

    /// <summary>
    /// The sign of Y also picks the side a part slides in from and out to: the locks use 2000, the
    /// key and the button -2000. The key's parent is moved, not the key's own node.
    /// </summary>
    private (Node Part, float Y)[] Parts =>
        [(_lockContainer, LocksY), (_key.Node.Parent!, KeyY), (_pickButton.Node, PickButtonY)];

    public bool SetData(object? data)
    {
        // Checked before anything is changed, so a refusal leaves the game as it was. Each lock
        // needs a square with at least four items; surplus squares are ignored, so three locks
        // with five squares use the first three.
        if (data is not LockPickingMiniGameCmdData config || config.SquareDatas.Length < _locks.Length
            || config.SquareDatas.Take(_locks.Length).Any(square => square is not { Items.Length: >= Lock.SlotCount }))
        {
            return false;
        }

        StopInfoText();
        (_data, _curLockIndex, _failCount, _infoText.Alpha, _pickButton.Interactable) = (config, 0, 0, 0, true);
        // Either the loop turns the key or the player does, never both. The hint follows the same
        // switch.
        _key.TurnsByHand = !config.NeedToRotate;
        _turnHint?.Active = _key.TurnsByHand;
        foreach (var (view, square) in _locks.Zip(config.SquareDatas))
        {
            view.SetData(square);
        }

        // Comes after the locks have their squares, because it hands the current lock's data to
        // the key.
        StartLock();
        return true;
    }

    public IEnumerator Show()
    {
        // The location under the game may be panned, or lean towards the last speaker.
        _container.WorldPosition = Screen.Centre;
        _container.Active = true;
        foreach (var (part, y) in Parts)
        {
            part.LocalPosition = new Vector2(0, Math.Sign(y) * Offstage);
            part.MoveLocalYTo(y, SlideSeconds);
        }

        yield return Wait.Seconds(SlideSeconds);
        // A separate routine lets Show finish while the game goes on; the handle is what Hide,
        // Clear and OnDestroyed stop it by.
        _mainGameplay = AsyncProcessor.Instance.StartRoutine(NextLock());
    }

    public IEnumerator Hide()
    {
        _mainGameplay?.Stop();
        Array.ForEach(Parts, slide => slide.Part.MoveLocalYTo(Math.Sign(slide.Y) * Offstage, SlideSeconds));
        yield return Wait.Seconds(SlideSeconds);
        _container.Active = false;
    }

    public IEnumerator Clear()
    {
        _mainGameplay?.Stop();
        // The node may already be destroyed when the command is cleared, and is then left alone.
        if (!_container.IsDestroyed)
        {
            _container.Active = false;
        }

        yield return null;
    }

    protected override void OnBound()
    {
        _pickButtonTxt.Text = Translate(_pickButtonTerm);
        _pickButton.Clicked += Pick;
    }

    protected override void OnDestroyed()
    {
        _mainGameplay?.Stop();
        StopInfoText();
    }

    private static string Translate(string term) => LocalizationUtils.GetTranslation(term, "English") ?? "";

    private void StartLock()
    {
        _key.SetData(CurLock.GetData());
        CurLock.StartOpening();
    }

    /// <summary>The game loop.</summary>
    private IEnumerator NextLock()
    {
        while (true)
        {
            while (!CurLock.IsOpened)
            {
                if (_data.NeedToRotate)
                {
                    _key.Rotate();
                }

                // Rotate does not wait for its tween, so this wait begins with the turn. With an
                // interval of 2, turns start 1.5 seconds apart: 0.5 turning and 1 at rest. An
                // opened lock is noticed when the wait ends, also when the key is turned by hand.
                yield return Wait.Seconds(_data.KeyRotatingInterval - Key.TurnSeconds);
            }

            yield return null;
            // Leaving before the increment keeps _curLockIndex inside the array: locks open in
            // order, so if one is still closed, it comes later.
            if (Array.TrueForAll(_locks, view => view.IsOpened))
            {
                break;
            }

            _curLockIndex++;
            StartLock();
        }

        _pickButton.Interactable = false;
        SetInfoText(Translate(_winTerm), Color.White);
        // Run inside the loop, so the win is reported only after the text has been up, about 2.2
        // seconds later.
        yield return ShowInfoTextCoroutine(WinTextSeconds);
        OnMiniGameEnd?.Invoke(true);
    }

    private void Pick()
    {
        if (_key.IsInRightPosition())
        {
            ShowInfoText(Translate(_successTerm), Color.White);
            CurLock.Open();
            return;
        }

        ShowInfoText(Translate(_failedTerm), Red);
        // Misses add up over all the locks and are reset by SetData. With a maximum of 3, the
        // third miss loses the game.
        if (++_failCount >= _data.MaxFailCount)
        {
            _pickButton.Interactable = false;
            OnMiniGameEnd?.Invoke(false);
        }

        _key.OnFail();
    }

    private void ShowInfoText(string text, Color color)
    {
        SetInfoText(text, color);
        _infoTextAnimation = AsyncProcessor.Instance.StartRoutine(ShowInfoTextCoroutine(TextSeconds));
    }

    private IEnumerator ShowInfoTextCoroutine(float holdSeconds)
    {
        yield return _infoText.FadeTo(1, TextFadeSeconds);
        yield return Wait.Seconds(holdSeconds);
        // Not waited for, so the caller goes on as soon as the text starts to fade.
        _infoText.FadeTo(0, TextFadeSeconds);
    }

    private void SetInfoText(string text, Color color)
    {
        StopInfoText();
        (_infoText.Text, _infoText.Color) = (text, color);
    }

    private void StopInfoText()
    {
        _infoTextAnimation?.Stop();
        // The closing fade outlives the routine that started it, so stopping the routine alone
        // would let it fade out the next message.
        _infoText.StopTweens();
    }
}
