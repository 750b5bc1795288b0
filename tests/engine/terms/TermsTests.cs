/*
 * Tests the store of translated terms: importing CSV tables, looking terms up, filling in
 * parameters and telling listeners about changes. xUnit creates the class anew for each case, so
 * every case starts with its own TestScene, and the store is reached through Terms.Current.
 * Imports go into a content or a menu source, and a lookup asks the content first.
 */
namespace Amberlane.Engine.Tests;

public sealed class TermsTests : IDisposable
{
    private const string Header = "Key,English,Russian\n";

    private readonly TestScene _scene = new();

    private static Terms Store => Terms.Current;

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(ImportMode.Replace, null, "new")]
    [InlineData(ImportMode.Merge, "old", "new")]
    [InlineData(ImportMode.AddNewTerms, "old", "old")]
    public void TheModeDecidesWhatBecomesOfOldTerms(ImportMode mode, string? untouched, string shared)
    {
        Store.Import(Terms.MenuSource, Header + "menu,Menu,", ImportMode.Replace);
        Store.Import(Terms.ContentSource, Header + "a,old,\nb,old,", ImportMode.Replace);

        // The language columns are swapped here, so cells must be matched by header and not by
        // position. The term c is added in every mode, and menu survives even Replace, which
        // clears only the source it is given.
        Store.Import(Terms.ContentSource, "Key,Russian,English\nb,,new\nc,,added", mode);

        Assert.Equal([untouched, shared, "added", "Menu"], new[] { "a", "b", "c", "menu" }.Select(term => Store.Translate(term)));
    }

    [Theory]
    [InlineData("Russian", "both", "Да, \"так\"\nи есть")]
    [InlineData("Russian (Belarus)", "both", "Да, \"так\"\nи есть")]
    [InlineData("Russian", "untranslated", "Only English")]
    [InlineData("Russian", "menu_only", "Меню")]
    [InlineData("German", "both", "Yes")]
    [InlineData("Czech", "both", "Yes")]
    [InlineData("English", "unknown", null)]
    public void LookupGoesThroughTheSourcesAndThenToTheFallback(string language, string term, string? expected)
    {
        // The exclamation mark keeps the German column out, so German falls back to English just
        // as Czech does, which has no column. Rows end in CRLF, but the line feed within quotes
        // belongs to the text.
        var content = "Key,English,Russian,!German\r\nboth,Yes,\"Да, \"\"так\"\"\nи есть\",Ja\r\nuntranslated,Only English,,\r\n";
        Store.Import(Terms.ContentSource, content, ImportMode.Replace);
        Store.Import(Terms.MenuSource, Header + "both,Hidden,Скрыто\nmenu_only,Menu,Меню", ImportMode.Replace);

        Store.Language = language;

        Assert.Equal(expected, Store.Translate(term));
        Assert.Equal(["English", "Russian"], Store.Sources[Terms.ContentSource].Languages);
    }

    [Fact]
    public void ParametersComeFromTheFirstProviderThatKnowsThem()
    {
        Store.Import(Terms.ContentSource, Header + "hi,{[NAME]} of {[TOWN]} {[UNKNOWN]},", ImportMode.Replace);
        // The value looks like a regex group and a further parameter, and must be inserted as it
        // stands.
        Func<string, string?> names = name => name == "NAME" ? "$1{[TOWN]}" : null;
        Store.AddParameters(names);
        // Adding the same delegate twice counts once, since the single removal below is enough to
        // silence it.
        Store.AddParameters(names);
        Store.AddParameters(name => name == "UNKNOWN" ? null : "Verel");

        Assert.Equal("$1{[TOWN]} of Verel {[UNKNOWN]}", Store.Translate("hi"));
        Store.RemoveParameters(names);
        Assert.Equal("Verel of Verel {[UNKNOWN]}", Store.Translate("hi"));
    }

    [Fact]
    public void EveryListenerHearsOfImportsAndRealChangesOfLanguage()
    {
        _scene.ExpectError("broken label");
        var heard = new List<string>();
        // This listener comes first and throws. The exception must end up in the log and not keep
        // the next listener from being called.
        Store.Changed += () => throw new InvalidOperationException("broken label");
        Store.Changed += () => heard.Add("texts");
        Store.LanguageChanged += () => heard.Add(Store.LanguageCode);

        Store.Language = "Russian";
        Store.Language = "Russian";
        Store.Import(Terms.MenuSource, Header, ImportMode.Replace);

        // LanguageChanged comes before Changed. Setting the same language again raises neither,
        // and importing a table without rows still raises Changed.
        Assert.Equal(["ru", "texts", "texts"], heard);
    }

    [Theory]
    [InlineData("", "book.csv: ")]
    [InlineData("Term,English\na,b", "book.csv: ")]
    [InlineData("Key,English,English\na,b,c", "book.csv: ")]
    [InlineData(Header + "a,\"two\nlines\",\nb,a comma, unquoted,", "book.csv:4: ")]
    [InlineData(Header + "a,b,c\n,b,c", "book.csv:3: ")]
    [InlineData(Header + "a,b,\"never closed\nd,e,f", "book.csv:2: ")]
    public void AMalformedTableIsOneErrorAndChangesNothing(string csv, string place)
    {
        _scene.ExpectError(place);
        Store.Import(Terms.ContentSource, Header + "kept,Kept,", ImportMode.Replace);

        Assert.False(Store.Import(Terms.ContentSource, csv, ImportMode.Replace, "book.csv"));

        Assert.StartsWith(place, Assert.Single(_scene.Log).Text);
        // Replace would have removed this term had the import begun its work before finding the
        // fault.
        Assert.Equal("Kept", Store.Translate("kept"));
    }
}
