namespace Amberlane.Game;

/// <summary>Fills "{[NAME_You]}" and "{[SURNAME_You]}" in translated texts with the names saved in the open book.</summary>
public sealed class RegisterGlobalParameters : Component
{
    private const string Name = "NAME";
    private const string Surname = "SURNAME";

    [Inject] private BookManager _bookManager = null!;

    public string? GetParameterValue(string paramName) =>
        paramName.StartsWith(Name, StringComparison.Ordinal) ? CharacterAfter(Name, paramName)?.Name
        : paramName.Contains(Surname, StringComparison.Ordinal) ? CharacterAfter(Surname, paramName)?.Surname
        : null;

    protected override void OnEnabled() => Terms.Current.AddParameters(AsRichText);

    protected override void OnDisabled() => Terms.Current.RemoveParameters(AsRichText);

    // The player typed these names, so nothing in them may be read as a tag.
    private string? AsRichText(string paramName) => GetParameterValue(paramName) is { } name ? RichText.Escape(name) : null;

    // Any one character separates the keyword from the id.
    private CharacterState? CharacterAfter(string keyword, string paramName) => paramName.Length > keyword.Length
        ? _bookManager.CurBookState?.Characters.GetValueOrDefault(paramName[(keyword.Length + 1)..])
        : null;
}
