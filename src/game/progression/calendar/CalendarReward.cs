namespace Amberlane.Game;

/// <summary>One currency's part of a calendar cell.</summary>
public class CalendarReward : Component
{
    [Bound] public string itemId = "";
    [Bound] public Image icon = null!;
    [Bound] protected Label _amountText = null!;
    [Bound] private Sprite _collectedSprite = null!;
    [Bound] private Sprite _notCollectedSprite = null!;

    /// <summary>Hidden on a day without this currency.</summary>
    public void Show(CalendarDayItem.Data day)
    {
        Node.Active = day.Items.TryGetValue(itemId, out var amount);
        icon.Sprite = day.IsPast ? _collectedSprite : _notCollectedSprite;
        icon.Alpha = _amountText.Alpha = 1;
        _amountText.Text = $"{amount}";
    }

    /// <summary>What is left in the cell while the reward flies off.</summary>
    public virtual void ShowTaken() => icon.Alpha = 0;
}
