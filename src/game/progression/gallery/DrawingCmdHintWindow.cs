/*
 * Shows a hint about the drawing at the reader's current place in the book. The show animation
 * fades the container in and fills one slot per task of the quest found for the current book,
 * chapter and vertex, so SetData has nothing to do. Hiding has no fade: the container is switched
 * off at once. Both buttons close the window through the UI manager.
 */
namespace Amberlane.Game;

/// <summary>Explains the drawing on screen: each of its pictures, how often it was found and what it is worth.</summary>
public sealed class DrawingCmdHintWindow : UIBase
{
    private const float FadeSeconds = 1;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private QuestManager _questManager = null!;
    [Inject] private BookManager _bookManager = null!;

    [Bound] private Group _hintContainer = null!;
    /// <summary>
    /// These four arrays run in parallel: one index means the same task in each, so the others need
    /// an element for every slot that can be filled.
    /// </summary>
    [Bound] private Node[] _hintSlots = [];
    [Bound] private Label[] _hintDropTxts = [];
    [Bound] private Label[] _hintProgressTxts = [];
    [Bound] private Image[] _hintIcons = [];
    [Bound] private Button _hintContinueBtn = null!;
    [Bound] private Button _hintCloseBtn = null!;

    public override void SetData(object? data)
    {
    }

    public void HandleClose() => _uiManager.Hide(Enums.UIBaseType.DrawingCmdHintWindow);

    protected override void OnBound()
    {
        _hintContinueBtn.Clicked += HandleClose;
        _hintCloseBtn.Clicked += HandleClose;
    }

    protected override IEnumerator DoShowAnimation()
    {
        ShowHint(true);
        yield return null;
    }

    protected override IEnumerator DoHideAnimation()
    {
        ShowHint(false);
        yield return null;
    }

    private void ShowHint(bool show)
    {
        _hintContainer.Node.Active = show;
        // A fade still running from an earlier showing would otherwise raise the alpha again after
        // it is set to 0.
        _hintContainer.StopTweens();
        _hintContainer.Alpha = 0;
        if (show)
        {
            _hintContainer.FadeTo(1, FadeSeconds);
            UpdateHintView();
        }
    }

    private void UpdateHintView()
    {
        var quest = _questManager.GetDrawingQuestData(_questManager.GetDrawingQuestIdForCmd(
            _bookManager.CurBookId, _bookManager.CurChapterId, _bookManager.CurVertex?.Name));
        foreach (var (index, slot) in _hintSlots.Index())
        {
            // With 3 tasks and 5 slots, slots 3 and 4 are switched off; with no quest, all of them
            // are.
            var task = quest?.tasks.ElementAtOrDefault(index);
            slot.Active = task != null;
            if (task != null)
            {
                _hintProgressTxts[index].Text = $"{task.progress}";
                _hintDropTxts[index].Text = $"{task.reward.Values.FirstOrDefault()}";
                _hintIcons[index].Sprite = DrawingIcons.Of(quest!, task);
            }
        }
    }
}
