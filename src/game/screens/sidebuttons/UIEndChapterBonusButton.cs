/*
 * Keeps the crystal count on the button in step with the bonus manager's data. OnBound subscribes
 * to the manager's updates, and a routine started in OnCreated fills in the first values. A click
 * asks the manager to update its data before the bonus window opens.
 */
namespace Amberlane.Game;

/// <summary>The crystals that the bonus event has put by for this book. Its manager shows it while the event runs.</summary>
public sealed class UIEndChapterBonusButton : Component
{
    [Bound] public Button button = null!;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private EndChapterBonusManager _endChapterBonusManager = null!;

    [Bound] private Label _countText = null!;
    [Bound] private Label _cornerSignText = null!;
    [Bound] private string _cornerSignTextTerm = "ui/widget/bonus_button/corner_sign";

    /// <summary>Where spent crystals fly during the event.</summary>
    public static Node targetTransform => Runtime.Current.Own<Sole<UIEndChapterBonusButton>>().Value.Node;

    public void HandleOnDataUpdate(EndChapterBonusData? data)
    {
        _cornerSignText.Term = _cornerSignTextTerm;
        // Without data the label reads 0 rather than staying blank.
        _countText.Text = $"{data?.crystal ?? 0}";
    }

    public void HandleClick()
    {
        _endChapterBonusManager.UpdateData();
        _uiManager.Show(Enums.UIBaseType.EndChapterBonusWindow);
    }

    public IEnumerator StartUpdate()
    {
        // Yields once, so that the first read does not happen inside OnCreated itself.
        yield return null;
        HandleOnDataUpdate(_endChapterBonusManager.Data);
    }

    protected override void OnBound()
    {
        // targetTransform reads this slot, so it has to be filled before anyone asks for the
        // target.
        Runtime.Current.Own<Sole<UIEndChapterBonusButton>>().Value = this;
        button.Clicked += HandleClick;
        _endChapterBonusManager.OnDataUpdate += HandleOnDataUpdate;
    }

    protected override void OnCreated() => StartRoutine(StartUpdate());
}
