namespace Amberlane.Game;

// A reward's flight from any screen to a counter, or to another target. The callback runs when it has landed.
public sealed partial class TopPanel
{
    private const float BubbleIconSize = 120;

    [Inject] private GameInstaller.Settings _settings = null!;

    public void DoRewardAnimation(Action? callback, Node rewardItem, Sprite? sprite, Node flyTo) =>
        FlyShrinking(callback, rewardItem, sprite, flyTo, bounceTo: null);

    public void DoRewardAnimation(Action? callback, CurrencyItem rewardItem, string rewardItemId)
    {
        var counter = CounterOf(rewardItemId).Node;
        FlyShrinking(callback, rewardItem.Node, rewardItem.GetSpite(), counter, bounceTo: counter);
    }

    /// <param name="target">Null for the item's counter, which then bounces.</param>
    public void DoRewardAnimation(Action? callback, Node rewardItem, string rewardItemId, Node? target)
    {
        var counter = CounterOf(rewardItemId);
        var bubble = MakeBubble(rewardItem, AssetManager.GetMainUiSprite(rewardItemId), target ?? counter.Node);
        bubble.Node.WorldRotation = rewardItem.WorldRotation;
        bubble.Node.Scale = Vector2.One;
        bubble.icon.Node.Size = rewardItem.Size;
        bubble.icon.Node.ResizeTo(counter.Icon.Size, UIInfoBubble.FlightSeconds);
        bubble.Show(callback, fly: true, target ?? counter.Node, bounceTo: target == null ? counter.Node : null);
    }

    private InventoryItemCountHelper CounterOf(string itemId) => itemId == "key" ? _keyCounter : _cryCounter;

    private void FlyShrinking(Action? callback, Node rewardItem, Sprite? sprite, Node flyTo, Node? bounceTo)
    {
        var bubble = MakeBubble(rewardItem, sprite, flyTo);

        // A wide row of icon and amount would otherwise start a giant.
        bubble.Node.Scale = new Vector2(Math.Min(rewardItem.Width, rewardItem.Height) / BubbleIconSize);
        bubble.Node.ScaleTo(0.5f, UIInfoBubble.FlightSeconds);
        bubble.Show(callback, fly: true, flyTo, bounceTo);
    }

    /// <summary>The bubble is the first child of its target, so that it disappears behind it.</summary>
    private UIInfoBubble MakeBubble(Node from, Sprite? sprite, Node parent)
    {
        var bubble = _settings.UIInfoBubblePrefab.Instantiate<UIInfoBubble>(parent);
        bubble.Node.MoveToBack();
        bubble.SetData(sprite, "");
        bubble.Node.WorldPosition = from.WorldRect.Centre;
        return bubble;
    }
}
