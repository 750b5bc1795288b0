namespace Amberlane.Game;

/// <summary>Everything saved about the player. For currencies and reading progress the server has the last word.</summary>
public sealed class GameState : IRecord
{
    public InventoryManagerState InventoryManagerState = new();
    public BookManagerState BookManagerState = new();
    public RewardManagerState rewardManagerState = new();
    public MoneyboxState MoneyboxState = new();
    public QuestsState QuestsState = new();

    /// <summary>The state of a fresh player.</summary>
    public static GameState LoadDefault(MainConfigData mainConfigData)
    {
        var state = new GameState();
        state.InventoryManagerState.CreateDefaultState(mainConfigData);
        state.BookManagerState.CreateDefaultState();
        state.rewardManagerState.CreateDefaultState();
        state.MoneyboxState.CreateDefaultState();
        state.QuestsState.CreateDefaultState();
        return state;
    }
}
