namespace Amberlane.Game;

/// <summary>
/// Owns the windows, one of each type, made on first request. Every operation returns the window's load promise; a
/// failure of the operation itself is logged and does not reach the caller.
/// </summary>
public sealed partial class UIManager : BaseManager
{
    private Action<Enums.UIBaseType>? _onShow;
    private Action<Enums.UIBaseType>? _onHide;

    /// <summary>Null until the window exists; never loads it.</summary>
    public UIBase? GetWindow(Enums.UIBaseType type) => _windows.GetValueOrDefault(type)?.Window;

    public bool IsOpened(Enums.UIBaseType type) => GetWindow(type)?.IsOpened() == true;

    public bool IsAnimating(Enums.UIBaseType type) => GetWindow(type)?.IsAnimating() == true;

    public Promise<UIBase> Show(Enums.UIBaseType type) => WithWindow(type, "showing window", window =>
    {
        GameLogger.Log($"UIManager.Show: {type}");
        Open(type, window);
    });

    /// <summary>Does nothing at all when the window's <see cref="UIBase.CanShow"/> refuses.</summary>
    public Promise<UIBase> ShowWithData(Enums.UIBaseType type, object? data) => WithWindow(type, "showing window", window =>
    {
        if (window.CanShow())
        {
            GameLogger.Log($"UIManager.ShowWithData: {type} , '{data}'");
            window.SetData(data);
            Open(type, window);
        }
    });

    public Promise<UIBase> SetData(Enums.UIBaseType type, object? data) => WithWindow(type, "window configuration", window =>
    {
        GameLogger.Log($"UIManager.SetData: {type}, '{data}'");
        window.SetData(data);
    });

    public Promise<UIBase> Hide(Enums.UIBaseType type) => WithWindow(type, "hiding window", window =>
    {
        GameLogger.Log($"UIManager.Hide: {type}");
        HideWindowByGroup(window, force: false);
    });

    /// <summary>Takes the window off the screen at once, whatever it is doing.</summary>
    public Promise<UIBase> ForceHide(Enums.UIBaseType type) => WithWindow(type, "hiding window", window =>
    {
        GameLogger.Log($"UIManager.ForceHide: {type}");
        HideWindowByGroup(window, force: true);
    });

    /// <summary>Runs the handler whenever that window starts to show, for the rest of the run.</summary>
    public void OnShow(Enums.UIBaseType type, Action? handler) => _onShow += Only(type, handler);

    /// <summary>Runs the handler whenever that window starts to hide, for the rest of the run.</summary>
    public void OnHide(Enums.UIBaseType type, Action? handler) => _onHide += Only(type, handler);

    private static Action<Enums.UIBaseType>? Only(Enums.UIBaseType type, Action? handler) => handler == null ? null : raised =>
    {
        if (raised == type)
        {
            handler();
        }
    };

    private static void LogFailure(string activity, Enums.UIBaseType type, Exception error) =>
        GameLogger.LogError($"Exception occurred during {activity} {type}:\n{error}");

    private Promise<UIBase> WithWindow(Enums.UIBaseType type, string activity, Action<UIBase> act)
    {
        var loaded = LoadWindow(type);
        loaded.Then(act).Catch(error => LogFailure(activity, type, error));
        return loaded;
    }

    private void Open(Enums.UIBaseType type, UIBase window)
    {
        if (UIHelper.GetWindowCategory(type) is { Length: > 0 } category)
        {
            _analyticManager.LogEvent_WindowOpen(type.ToString(), category, null);
        }

        ShowWindowByGroup(window);
    }
}
