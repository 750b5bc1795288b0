namespace Amberlane.Game;

/// <summary>The name and the description of the look in focus, typed in.</summary>
public sealed class LookCaption : Component
{
    private const float TypingSeconds = 0.5f;

    [Bound] private Label _itemNameText = null!;
    [Bound] private Label _itemDescText = null!;

    /// <param name="look">Null for a look that the book does not describe.</param>
    /// <param name="suffix">Follows the name.</param>
    public void Show(BaseData? look, string suffix = "")
    {
        Type(_itemNameText, Translate(look?.NameKey) + suffix);
        Type(_itemDescText, Translate(look?.DescriptionKey));
    }

    public void Clear() => _itemNameText.Text = _itemDescText.Text = "";

    private static string Translate(string? term) =>
        string.IsNullOrEmpty(term) ? "" : LocalizationUtils.GetTranslation(term) ?? "";

    private static void Type(Label label, string text)
    {
        if (label.Text == text)
        {
            return;
        }

        label.StopTweens();
        (label.Text, label.VisibleCharacters) = (text, 0);
        Tween.Drive(way => label.VisibleCharacters = (int)MathF.Ceiling(way * label.PlainText.Length), TypingSeconds, label);
    }
}
