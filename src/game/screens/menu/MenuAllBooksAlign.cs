namespace Amberlane.Game;

/// <summary>Lowers the "all books" label a little in English.</summary>
public sealed class MenuAllBooksAlign : Component
{
    private const float EnglishOffset = -4;

    [Bound] private Node _text = null!;

    public void LocalizeUpdate() => _text.Y = Terms.Current.LanguageCode == "en" ? EnglishOffset : 0;

    protected override void OnCreated() => Terms.Current.LanguageChanged += LocalizeUpdate;

    protected override void OnEnabled() => LocalizeUpdate();
}
