/*
 * Keeps a badge of unseen looks on the reading screen's dressing room button and runs the tutorial
 * that points to it. The badge is recounted whenever the component is enabled, when SetEnable
 * switches the button, and when the dressing room window hides. That same hide event clears
 * _isTutorRunning, which is what lets DressingRoomTutor finish. ShowDressingRoomTutorPanel should
 * run first, since it puts up the mask and panel that DressingRoomTutor later fades away.
 */
namespace Amberlane.Game;

/// <summary>The reading screen's way into the dressing room, with its count of new looks and its tutorial.</summary>
public sealed class DressingRoomButton : Component
{
    private const float FadeSeconds = 0.3f;
    private const int Sparks = 25;

    [Inject] private BookManager _bookManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Label _text = null!;
    [Bound] private Graphic _mask = null!;
    [Bound] private Group _tutorPanel = null!;
    [Bound] private Node _icon = null!;
    [Bound] private Node _back = null!;
    [Bound] private ParticleEffect _particles = null!;
    [Bound] private Group _canvasGroup = null!;

    private Tween? _pulse;
    private bool _isTutorRunning;

    public Button Button { get; set; } = null!;

    public void UpdateText()
    {
        var bookId = _bookManager.CurBookId;
        var count = NewLooks.Count(bookId, Enums.SelectableItemType.Cloth)
            + NewLooks.Count(bookId, Enums.SelectableItemType.Hair);
        _text.Text = $"{count}";
        // The badge is the label's parent, so a count of 0 hides the backing along with the digit.
        _text.Node.Parent!.Active = count > 0;
    }

    public void SetEnable(bool value)
    {
        UpdateText();
        Button.Interactable = value;
        _canvasGroup.FadeTo(value ? 1 : 0.5f, FadeSeconds);
    }

    /// <summary>Darkens everything but the button, and explains it.</summary>
    public IEnumerator ShowDressingRoomTutorPanel()
    {
        _mask.Node.Active = true;
        // The mask's fade is waited for, the panel's is not: the routine ends while the
        // explanation is still fading in.
        yield return _mask.FadeTo(0.75f, FadeSeconds);
        _tutorPanel.FadeTo(1, FadeSeconds);
    }

    /// <summary>Pulses until the reader has been to the dressing room, then takes the overlay away.</summary>
    public IEnumerator DressingRoomTutor()
    {
        _isTutorRunning = true;
        _pulse = new Sequence(this)
            .Append(_back.ScaleTo(1.1f, 0.5f).With(Ease.OutBack))
            .Join(_icon.ScaleTo(1.2f, 0.5f).With(Ease.OutBack))
            .Append(_back.ScaleTo(1, 1).With(Ease.OutElastic))
            .Join(_icon.ScaleTo(1, 1).With(Ease.OutElastic))
            .Wait(0.5f)
            .Call(0.57f, () => _particles.Emit(Sparks))
            .Loop();
        // The pulse loops without end, so the wait is on the flag that the window's hide handler
        // clears.
        yield return Wait.While(() => _isTutorRunning);

        StopPulse();
        yield return _tutorPanel.FadeTo(0, FadeSeconds);
        yield return _mask.FadeTo(0, FadeSeconds);
        _mask.Node.Active = false;
        yield return null;
    }

    protected override void OnCreated()
    {
        _particles.Stop();
        _uiManager.OnHide(Enums.UIBaseType.DressingRoomWindow, () =>
        {
            UpdateText();
            _isTutorRunning = false;
        });
    }

    protected override void OnEnabled() => UpdateText();

    protected override void OnDisabled()
    {
        StopPulse();
        _tutorPanel.Alpha = _mask.Alpha = 0;
        _mask.Node.Active = false;
    }

    private void StopPulse()
    {
        _pulse?.Stop();
        // A pulse can be stopped partway, with the icon near 1.2, so both scales are put back by
        // hand.
        _back.Scale = _icon.Scale = Vector2.One;
    }
}
