/*
 * Checks the helpers that turn values into text for the player: placeholders, short numbers,
 * durations, link parameters and translated terms. Most tests compare one call with its expected
 * text. The last one fills the shared term table and sets the language before it asks for
 * translations.
 */
namespace Amberlane.Game.Tests;

public sealed class TextTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Placeholders_without_a_value_stay_and_the_pooled_builder_keeps_nothing()
    {
        var values = new Dictionary<string, string> { ["AMOUNT"] = "5", ["CURRENCY"] = "keys" };
        Assert.Equal("5 keys, 5 {{MORE}}", StringUtils.Replace("{{AMOUNT}} {{CURRENCY}}, {{AMOUNT}} {{MORE}}", values));
        // A null text gives an empty one, with nothing left from the call before.
        Assert.Equal("", StringUtils.Replace(null, values));
    }

    /// <summary>
    /// The rest is cut and not rounded: 1999 gives 1k, not 2k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1999, "1k")]
    [InlineData(1_500_000, "1m")]
    [InlineData(2_000_000_000, "2b")]
    public void Large_numbers_are_cut_off(int number, string text) =>
        Assert.Equal(text, StringUtils.NumberToFormattedString(number));

    /// <summary>
    /// From 24 hours on the clock shows days, as if the whole hours were divided by 24 and rounded
    /// up: 24 hours give 1, 49 give 3. The caption keeps its two largest units, so 3903 seconds
    /// lose their last 3, and it never turns hours into days.
    /// </summary>
    [Theory]
    [InlineData(59, "0:00:59", "59s")]
    [InlineData(125, "0:02:05", "2m 5s")]
    [InlineData(3903, "1:05:03", "1h 5m")]
    [InlineData(89_940, "1 days", "24h 59m")]
    [InlineData(176_400, "3 days", "49h 0m")]
    public void Durations_read_as_a_clock_and_as_a_caption(int seconds, string clock, string caption) =>
        Assert.Equal((clock, caption), (StringUtils.TimeToString(seconds), TimeUtils.GetTimeCaption(seconds, 2)));

    /// <summary>
    /// Only what follows the question mark of a real link counts: the chapter in the path and the
    /// text without a scheme both give an empty value.
    /// </summary>
    [Theory]
    [InlineData("amberlane://open?book=b7&ref=x", "book", "b7")]
    [InlineData("amberlane://open?book=b7&ref=x", "ref", "x")]
    [InlineData("amberlane://open/chapter=1?book=b7", "chapter", "")]
    [InlineData("no link?book=b7", "book", "")]
    public void A_link_gives_its_query_parameters(string link, string name, string value) =>
        Assert.Equal(value, StringUtils.GetQueryParamFromDeepLink(link, name));

    [Fact]
    public void A_term_falls_back_to_English_and_only_named_languages_are_offered()
    {
        // German has no name for itself in the first row, so it is not offered. Russian has no
        // word for keys, so the English one is used.
        const string Table = $"""
            Key,English,Russian,German
            {LocalizationUtils.languageKey},English,Русский,
            {LocalizationUtils.currencyKeysKey},keys,,Schlüssel
            """;
        Terms.Current.Import(Terms.MenuSource, Table, ImportMode.Replace);
        LanguageManager.Language = "Russian";
        _scene.Root.Add<LanguageStarter>();

        Assert.Equal(["English", "Russian"], LocalizationUtils.GetEnabledLanguages());
        Assert.Equal("Русский", LocalizationUtils.GetTranslation(LocalizationUtils.languageKey));
        Assert.Equal("keys", LocalizationUtils.GetCurrencyLocalization(Enums.BankItemType.Key));
        Assert.False(LocalizationUtils.IsLanguageAvailableFor(LocalizationUtils.currencyKeysKey, ""));
        // A regional name is matched to the German column, which has a word of its own here.
        Assert.True(LocalizationUtils.IsLanguageAvailableFor(LocalizationUtils.currencyKeysKey, "German (Austria)"));
    }
}
