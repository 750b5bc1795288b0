namespace Amberlane.Game;

/// <summary>A window that has been asked for, whether or not it exists yet.</summary>
internal sealed class UIWindowContainer
{
    public Promise<UIBase> Promise { get; } = new();

    public UIBase? Window => Ready ? Promise.Value : null;

    public bool Ready => Promise.IsResolved;

    public int Order => Promise.Value.Order;
}
