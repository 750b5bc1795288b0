/*
 * Shows a notice that either button closes; the accept button then opens the reward window as
 * well. The reader's choice is read from the toggle only when the popup hides, so it counts
 * whichever button was pressed.
 */
namespace Amberlane.Game;

/// <summary>Tells a reader that rewards are waiting, until they ask not to be told.</summary>
public sealed class QuestInfoPopUp : UIBase
{
    [Inject] private UIManager _uiManager = null!;
    [Inject] private RewardManager _rewardManager = null!;

    [Bound] private Button _acceptButton = null!;
    [Bound] private Button _closeButton = null!;
    [Bound] private Toggle _toggle = null!;

    public override void SetData(object? data)
    {
    }

    protected override void OnBound()
    {
        _closeButton.Clicked += Close;
        _acceptButton.Clicked += () =>
        {
            Close();
            _uiManager.Show(Enums.UIBaseType.RewardWindow);
        };
    }

    protected override IEnumerator DoShowAnimation()
    {
        yield return null;
        Node.Active = true;
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return null;
        // Stored inverted: a toggle that is on means the popup is no longer needed.
        _rewardManager.IsNeedToShowQuestInfoPopUp = !_toggle.IsOn;
        Node.Active = false;
    }

    private void Close() => _uiManager.Hide(Enums.UIBaseType.QuestInfoPopUp);
}
