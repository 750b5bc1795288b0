/*
 * Builds bars for the heroine's visible reputations, slides the group in and moves it between its
 * active and resting poses. InitMainHeroReputation rebuilds the bars from the book's config, puts
 * the container out of sight, shows it and then fills in the values. Later requests come through
 * UpdateMainHeroReputations, SetActiveReputationsProgress and clicks, and reach PoseReputations,
 * which does the moving. _activateRepGrp holds the pose wanted and _isActiveRepGrp the pose last
 * applied; they differ while a delayed rest is pending.
 */
namespace Amberlane.Game;

// The heroine's reputation bars. As a group they are active, or rest half out of sight with only their icons showing.
public sealed partial class BookHelper
{
    private const float ShowAnimTime = 0.2f;
    private const float FadeAnimTime = 0.7f * ShowAnimTime;
    private const float DelayHideProgressTime = 1.5f;
    private const float RestingShift = 250;

    private readonly List<MainHeroReputationItem> _repItems = [];
    private DelayedAction? _repProgrHideTimer;
    private bool _isShowRepGrp;
    private bool _isActiveRepGrp;
    private bool _activateRepGrp;

    private Node RepContainer => _bookTopPanel.ReputationContainer;

    private float RepHiddenShift => RepContainer.Width + 100;

    /// <param name="bounce">Also draws the reader's eye to the bars that have changed.</param>
    public void UpdateMainHeroReputations(bool bounce)
    {
        foreach (var item in _repItems)
        {
            // Show comes first in the condition because it also hands the bar its value: with
            // bounce on the left, a quiet update would skip it. A reputation with no stored value
            // shows its minimum.
            if (item.Show(_bookManager.BookReputations.GetValueOrDefault(item.Id, item.Min), bounce) && bounce)
            {
                SetActiveReputationsProgress(true);
            }
        }
    }

    /// <summary>Activates the group at once, or lets it rest after a moment.</summary>
    public void SetActiveReputationsProgress(bool active)
    {
        _activateRepGrp = active;
        _repProgrHideTimer?.Cancel();
        if (active)
        {
            ShowActiveReputationsProgress(true);
        }
        else if (_isActiveRepGrp)
        {
            // A new request cancels the last timer, so the 1.5 seconds run from the latest one.
            _repProgrHideTimer = _timeManager.DelayedCall(DelayHideProgressTime, () => ShowActiveReputationsProgress(false));
        }
    }

    private void InitMainHeroReputation()
    {
        try
        {
            RepContainer.Active = true;
            BuildReputationBars();
            RepContainer.Require<Group>().Alpha = 0;
            RepContainer.X = RepHiddenShift;
            // MainHeroReputationShow returns at once while this is true, so it must be cleared
            // first.
            _isShowRepGrp = false;
            MainHeroReputationShow();
            UpdateMainHeroReputations(bounce: false);
        }
        catch (Exception error)
        {
            RepContainer.Active = false;
            GameLogger.NetLogMessage(error.Message + error.StackTrace);
        }
    }

    private void BuildReputationBars()
    {
        var pattern = RepContainer.Find("rep_item")!;
        _repItems.Clear();
        // ToList takes a snapshot, since destroying bars may change the children being walked; the
        // pattern stays for the copies below.
        RepContainer.Children.Where(bar => bar != pattern).ToList().ForEach(bar => bar.Destroy());
        foreach (var reputation in _bookManager.CurBookConfig!.Reputations)
        {
            if (reputation is { RelatedCharacterId: CastEditor.Heroine, ShowProgressBar: true, Alias: null or "" })
            {
                var item = pattern.Copy(RepContainer).Require<MainHeroReputationItem>();
                item.SetData(reputation, MainHeroReputationClick);
                _repItems.Add(item);
            }
        }
    }

    private void MainHeroReputationShow()
    {
        if (_repItems.Count == 0 || _isShowRepGrp)
        {
            return;
        }

        if (_activateRepGrp != _isActiveRepGrp)
        {
            _repProgrHideTimer?.Cancel();
        }

        PoseReputations(_activateRepGrp);
        _isShowRepGrp = true;
    }

    /// <summary>
    /// Toggles the applied pose, not the wanted one: a click during the delay before resting sends
    /// the group to rest at once.
    /// </summary>
    private void MainHeroReputationClick() => ShowActiveReputationsProgress(_activateRepGrp = !_isActiveRepGrp);

    private void ShowActiveReputationsProgress(bool active)
    {
        _repProgrHideTimer?.Cancel();
        if (active != _isActiveRepGrp && _isShowRepGrp && _repItems.Count > 0)
        {
            PoseReputations(active);
        }
    }

    private void PoseReputations(bool active)
    {
        _activateRepGrp = _isActiveRepGrp = active;
        SlideReputations(active ? 1 : 0.5f, active ? 0 : RestingShift);
        _repItems.ForEach(item => item.FadeBar(active ? 1 : 0, FadeAnimTime));
    }

    private void SlideReputations(float opacity, float shift)
    {
        RepContainer.Require<Group>().FadeTo(opacity, FadeAnimTime);
        RepContainer.MoveXTo(shift, ShowAnimTime);
    }

    private IEnumerator MainHeroReputationHide()
    {
        if (_repItems.Count > 0 && _isShowRepGrp)
        {
            // Emptying the list first makes pose requests during the slide do nothing; the nodes
            // themselves stay until the next BuildReputationBars.
            _repItems.Clear();
            SlideReputations(0, RepHiddenShift);
            yield return Wait.Seconds(ShowAnimTime);
            _isShowRepGrp = false;
        }
    }
}
