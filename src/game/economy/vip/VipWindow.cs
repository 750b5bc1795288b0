/*
 * Gives the VIP windows their shared texts and a show and hide without motion. Showing activates
 * the node and then calls UpdateView, which subclasses extend by calling the base first;
 * HeaderTextTerm supplies each window's title. Closing goes through the UI manager, whose hide
 * ends in the node being deactivated.
 */
namespace Amberlane.Game;

/// <summary>What the windows about VIP have in common: a header, the discount on choices and a close button.</summary>
public abstract class VipWindow : UIBase
{
    private const float RebuildDelaySeconds = 0.01f;

    [Inject] protected UIManager _uiManager = null!;

    [Inject] private TimeManager _timeManager = null!;

    [Bound] private Button _closeButton = null!;
    [Bound] private Label _headerText = null!;
    [Bound] private Label _bonusDiscount = null!;
    [Bound] private Label _bonusDiscountCount = null!;
    [Bound] private Node[] _layoutObjects = [];

    protected abstract string HeaderTextTerm { get; }

    public override void Initialize() => _closeButton.Clicked += HandleClose;

    public override void SetData(object? data)
    {
    }

    public virtual void UpdateView()
    {
        _headerText.Term = HeaderTextTerm;
        _bonusDiscount.Term = ShopTexts.VipBonusTerm;
        _bonusDiscountCount.Text = ShopTexts.VipDiscount;
        // Switching the nodes off and on makes them lay themselves out again, and the short delay
        // lets the texts set above, and those a subclass sets after this call, come first.
        _timeManager.DelayedCall(RebuildDelaySeconds, () =>
        {
            SetActiveLayoutObjects(false);
            SetActiveLayoutObjects(true);
        });
    }

    public void SetActiveLayoutObjects(bool active) => Array.ForEach(_layoutObjects, node => node.Active = active);

    public void HandleClose() => _uiManager.Hide(UIType);

    protected override IEnumerator DoShowAnimation()
    {
        yield return null;
        Node.Active = true;
        UpdateView();
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return null;
        Node.Active = false;
    }
}
