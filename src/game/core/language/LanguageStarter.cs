namespace Amberlane.Game;

/// <summary>Makes the chosen language the current one. One must be created before the first text is shown.</summary>
public sealed class LanguageStarter : Component
{
    protected override void OnCreated() => Terms.Current.Language = LanguageManager.Language;
}
