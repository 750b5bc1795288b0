/*
 * Gives callers of the panel fixed answers: the logo is not animating, locking does nothing, and
 * indicator texts are empty. The reward methods move nothing and run the callback before they
 * return.
 */
namespace Amberlane.Game;

public sealed partial class TopPanel : AnimatedWindow
{
    public bool IsLogoAnimating() => false;

    public void LockCurrencyIndicators() { }

    public void UnlockCurrencyIndicators() { }

    public string GetCurrencyIndicatorText(Enums.CurrencyType type) => "";

    public void DoRewardAnimation(Action? callback, Node rewardItem, Sprite? sprite, Node flyTo) => callback?.Invoke();

    public void DoRewardAnimation(Action? callback, CurrencyItem rewardItem, string rewardItemId) => callback?.Invoke();

    public void DoRewardAnimation(Action? callback, Node rewardItem, string rewardItemId, Node? target) => callback?.Invoke();
}
