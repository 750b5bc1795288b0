/*
 * Shows the number of new showcase events on two badges, refreshed when the panel is enabled and
 * when the showcase closes. Both labels get the same count, so they cannot disagree.
 */
namespace Amberlane.Game;

/// <summary>The bottom panel's badge of showcase news. Its tabs also put the language window away.</summary>
public sealed class UIBottomPanelHelper : Component
{
    [Inject] private UIManager _uiManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;

    [Bound] private Label _showcaseNotifyEnabledTxt = null!;
    [Bound] private Label _showcaseNotifyDisabledTxt = null!;

    public void UpdateView()
    {
        _showcaseNotifyEnabledTxt.ShowAsBadge(_pluginsManager.ShowcaseNewEventsCount);
        _showcaseNotifyDisabledTxt.ShowAsBadge(_pluginsManager.ShowcaseNewEventsCount);
    }

    public void HideLanguageWindow() => _uiManager.Hide(Enums.UIBaseType.LanguageWindow);

    protected override void OnCreated()
    {
        _eventManager.OnShowcaseClosed += UpdateView;
        // The toggles are collected once, here; one added below the node later would not hide the
        // language window.
        Node.FindAll<Toggle>().ForEach(tab => tab.Pressed += HideLanguageWindow);
    }

    protected override void OnEnabled() => UpdateView();
}
