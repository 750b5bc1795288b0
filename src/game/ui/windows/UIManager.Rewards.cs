/*
 * Gives access to the top panel and the reward pop-up. The reward animations and IsLogoAnimating
 * use the panel only if it already exists, while WithTopPanel and GetRewardPopUp load their window
 * when needed.
 */
namespace Amberlane.Game;

// Without a top panel nothing flies, and no callback runs.
public sealed partial class UIManager
{
    private Promise<UIRewardPopUp>? _rewardPopUpPromise;

    /// <summary>
    /// Looked up at each use, because the panel may be created between two calls.
    /// </summary>
    private TopPanel? TopPanel => GetWindow(Enums.UIBaseType.TopPanel) as TopPanel;

    public void WithTopPanel(Action<TopPanel> act) => LoadWindow(Enums.UIBaseType.TopPanel).Then(window => act((TopPanel)window));

    /// <summary>
    /// The mapped promise is kept, so later calls share one load and one search of the window's
    /// nodes.
    /// </summary>
    public Promise<UIRewardPopUp> GetRewardPopUp() =>
        _rewardPopUpPromise ??= LoadWindow(Enums.UIBaseType.RewardPopUpWindow).Map(window => window.Node.Find<UIRewardPopUp>()!);

    public void DoRewardAnimation(Action? callback, Node rewardItem, Sprite? sprite, Node flyTo) =>
        TopPanel?.DoRewardAnimation(callback, rewardItem, sprite, flyTo);

    public void DoRewardAnimation(Action? callback, CurrencyItem rewardItem, string rewardItemId) =>
        TopPanel?.DoRewardAnimation(callback, rewardItem, rewardItemId);

    public void DoRewardAnimation(Action? callback, Node rewardItem, string rewardItemId, Node? target = null) =>
        TopPanel?.DoRewardAnimation(callback, rewardItem, rewardItemId, target);

    public bool IsLogoAnimating() => TopPanel?.IsLogoAnimating() == true;
}
