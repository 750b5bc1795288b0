/*
 * Walks through the menu's pages in English and in Russian, waits for a text that belongs to each
 * page, rejects raw keys, open placeholders and clipped labels, and takes a picture of the page.
 */
namespace Amberlane.Game.Tests;

public sealed class MenuPictureTests
{
    [Theory]
    [InlineData("English", "", "Library Profile Settings Language", "Recommended|The Last Ferry|Chapters read|Sound|Apply")]
    [InlineData(
        "Russian", "Russian", "Библиотека Профиль Настройки Язык", "Рекомендуем|Последний паром|Глав прочитано|Звук|Применить")]
    public void Every_page_is_translated(string language, string suffix, string taps, string texts)
    {
        using var game = TestGame.Start(language: language);
        string[] pictures = ["Featured", "Library", "Profile", "Settings", "LanguageWindow"];
        // The first tap is empty because the game starts on the Featured page. Zip stops at the
        // shortest list, so a missing tap or text would silently drop the last page.
        foreach (var (picture, tap, text) in pictures.Zip(["", .. taps.Split(' ')], texts.Split('|')))
        {
            if (tap.Length > 0)
            {
                game.Tap(tap);
            }

            game.WaitForText(text);
            game.Seconds(2);
            Assert.DoesNotContain(game.VisibleTexts(), shown => shown.Contains("ui/") || shown.Contains("{{"));
            Assert.Empty(game.ClippedTexts());
            game.Picture(picture + suffix);
        }
    }
}
