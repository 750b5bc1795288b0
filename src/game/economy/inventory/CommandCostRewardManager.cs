/*
 * Records what a chosen option cost and gave. A cost goes to analytics and to the book's running
 * total, key and crystal rewards go to analytics alone, and other rewards and achievements go into
 * the inventory. The three handlers do not depend on each other, and each does nothing when the
 * option lacks its part.
 */
namespace Amberlane.Game;

/// <summary>The client's share of a story option that the server has accepted. It moves no currency.</summary>
public sealed class CommandCostRewardManager
{
    private const string Choice = "Choice";

    [Inject] private BookManager _bookManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private SaveManager _saveManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;

    public void HandleOptionPrice(OptionData? data, int option, string? optionId)
    {
        if (data?.Cost is { } cost)
        {
            _analyticManager.LogEvent_HardCurrencySpend(cost.Count, optionId, Choice);
            // The addition reads the old total first, so the current book must already have an
            // entry in the state.
            GameManager.GameState.BookManagerState.Books[_bookManager.CurBookId!].crystalSpend += cost.Count;
        }
    }

    public void HandleReward(OptionData? data, int option)
    {
        switch (data?.Reward)
        {
            case { Id: Constants.CurrencyKeyId } keys:
                _analyticManager.LogEvent_KeyGain(keys.Count, _bookManager.CurVertex?.Name, Choice);
                break;
            case { Id: Constants.CurrencyCrystalId } crystals:
                _analyticManager.LogEvent_HardCurrencyGain(crystals.Count, _bookManager.CurVertex?.Name, Choice);
                break;
            // This matches whatever reward is left, so currencies that must not be put into the
            // inventory need a case above it.
            case { } item:
                // It goes to the server with the answer that gave it.
                _saveManager.ByThePlayer(() => _inventoryManager.Put(item.Id, item.Count, true));
                break;
        }
    }

    public void HandleOptionAchievement(OptionData? data)
    {
        if (!string.IsNullOrEmpty(data?.AchievementId))
        {
            _inventoryManager.AddAchievement(data.AchievementId);
        }
    }
}
