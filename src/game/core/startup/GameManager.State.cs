namespace Amberlane.Game;

public sealed partial class GameManager
{
    /// <summary>The one live saved state; null until the start chain has read it from the server's storage.</summary>
    public static GameState GameState
    {
        get => Runtime.Current.Own<LiveState>().Value!;
        set => Runtime.Current.Own<LiveState>().Value = value;
    }

    private sealed class LiveState
    {
        public GameState? Value;
    }
}
