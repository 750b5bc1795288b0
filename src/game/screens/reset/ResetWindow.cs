/*
 * Opens and closes the window around UIBookProgress and hands the book id down to it, with a null
 * turned into an empty id. Both animations block input first, and only the show animation gives it
 * back, so a hidden window stays blocked until it has been shown again.
 */
namespace Amberlane.Game;

/// <summary>The frame around <see cref="UIBookProgress"/>.</summary>
public sealed class ResetWindow : UIBase
{
    private const float StepSeconds = 0.25f;

    [Inject] private UIManager _uiManager = null!;

    [Bound] private UIBookProgress _uiBookProgress = null!;
    [Bound] private Node _resetPanel = null!;
    [Bound] private Group _canvasGroup = null!;
    [Bound] private Button _closeBtn = null!;

    public override void Initialize() => _closeBtn.Clicked += () => _uiManager.Hide(UIType);

    public override void SetData(object? data) => _uiBookProgress.SetData(data?.ToString() ?? "");

    protected override IEnumerator DoShowAnimation()
    {
        // A reset pressed now could not hide the window.
        _canvasGroup.Interactable = false;
        // Hiding shrinks the panel to 0, so its scale has to be restored before each show.
        _resetPanel.Scale = Vector2.One;
        Node.Active = true;
        // The fade is not awaited and runs beside the first stretch, to 1.05 in 0.25 s.
        _canvasGroup.FadeTo(1, StepSeconds);
        yield return _resetPanel.ScaleYTo(1.05f, StepSeconds);
        yield return _resetPanel.ScaleYTo(1, StepSeconds);
        _canvasGroup.Interactable = true;
    }

    protected override IEnumerator DoHideAnimation()
    {
        _canvasGroup.Interactable = false;
        _canvasGroup.FadeTo(0, StepSeconds);
        _resetPanel.ScaleTo(0, StepSeconds);
        // Neither tween is awaited; 0.5 s outlasts their 0.25 s before the node goes off.
        yield return Wait.Seconds(2 * StepSeconds);
        Node.Active = false;
    }
}
