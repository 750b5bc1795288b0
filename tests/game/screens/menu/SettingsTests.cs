/*
 * Drives the settings page by taps and checks the result in the managers, the visible texts and
 * the nodes. Two of the tests restart the game halfway, so what they check afterwards must have
 * been saved and loaded again. The others cover the links and badges, and the flags of languages
 * imported during the test.
 */
namespace Amberlane.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_switches_hold_across_a_restart()
    {
        using var game = TestGame.Start();
        game.Tap("Settings");
        game.Tap(Line(game, "sound"));
        game.Tap(Line(game, "notify"));
        game.Tap("Do not share my data");

        game.Restart();
        game.Tap("Settings");

        // Fetched after the restart, so the values are those the restarted game has loaded. The
        // same two objects then show the second pair of taps taking effect.
        var (sound, plugins) = (game.Get<SoundManager>(), game.Get<PluginsManager>());
        Assert.Equal((0, 0, -1, true), (sound.SoundVolume, sound.MusicVolume, plugins.NotifyUser, plugins.IsCCPACurrentlyActive));
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "Off"));
        Assert.True(Line(game, "privacy").Require<Toggle>().IsOn);

        game.Tap(Line(game, "sound"));
        game.Tap(Line(game, "notify"));
        Assert.Equal((0.75f, 1), (sound.SoundVolume, plugins.NotifyUser));
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "On"));
    }

    [Fact]
    public void Only_a_page_with_an_address_is_offered_and_the_showcase_clears_its_badges()
    {
        const string Policy = "https://example.invalid/privacy";
        // The policy is given an address and the terms are not, which is why the terms must be
        // missing from the page below.
        using var game = TestGame.Start(prepare: game => game.Settings = game.Settings with { PrivacyPolicyAddress = Policy });
        game.Tap("Settings");
        game.Tap("Privacy policy");
        Assert.Equal([new Uri(Policy)], game.OpenedPages);
        Assert.False(game.Sees("Terms of service"));

        // The showcase is announced in two places, on the page's own line and on the tab that
        // leads there, and one visit must clear both.
        var badges = new[] { Line(game, "news"), game.Root.FindByName("settings_tab")!.FindByName("on_badge")! };
        Assert.All(badges, badge => Assert.True(badge.Active));
        game.Tap("More games");
        game.TapOn(Sdk.LocalShowcase.ScreenName, "close");
        game.Seconds(1);
        Assert.All(badges, badge => Assert.False(badge.Active));
    }

    [Fact]
    public void The_language_changes_only_when_accepted_and_holds_across_a_restart()
    {
        using var game = TestGame.Start();
        game.Tap("Settings");
        game.Tap("Language");
        var window = game.WaitFor<UILanguages>();
        var accept = window.Node.FindByName("accept")!.Require<Button>();
        Assert.False(accept.Enabled);
        game.Tap("Русский");
        Assert.True(accept.Enabled);

        // Tapping the tab closes the window without accepting, so the Russian picked above must be
        // dropped.
        game.Tap("Settings");
        game.WaitForClosed<UILanguages>();
        Assert.Equal("English", Terms.Current.Language);

        game.Tap("Language");
        // The button found at the first opening is still the one in use, and it is disabled again
        // because the dropped choice is not remembered.
        Assert.False(accept.Enabled);
        game.Tap("Русский");
        game.Tap("Apply");
        game.WaitForText("Версия 1.0.0");
        game.Tap("Главная");
        game.WaitForText("Глава 1 · Немногословный капитан");

        game.Restart();
        game.Tap("Библиотека");
        var allBooks = game.Find<UILibrary>().Node.FindByName("all_books")!;
        Assert.Equal(0, allBooks.Y);
        game.Tap("Настройки");
        game.Tap("Язык");
        game.Tap("English");
        game.Tap("Применить");
        game.Tap("Library");
        game.WaitForText("by Ingrid Sallow");
        game.Seconds(1);
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Any(letter => letter is >= 'А' and <= 'я'));
        // The node was found while the game was in Russian, where its Y was 0. The move to -4
        // shows that a language change lays out the existing page anew.
        Assert.Equal(-4, allBooks.Y);
    }

    [Fact]
    public void A_language_of_a_short_name_is_offered_with_a_flag_of_its_whole_name()
    {
        using var game = TestGame.Start();
        var names = new[] { "Ga", "X", "Euskara" };
        Terms.Current.Import(
            Terms.MenuSource, $"Key,{string.Join(',', names)}\n{LocalizationUtils.languageKey},{string.Join(',', names)}\n", ImportMode.Merge);
        // The sprite name ends in the first three letters of the language in lower case, or in the
        // whole name if it is shorter: Euskara gives eus, Ga gives ga. No such sprites exist, so
        // the logged errors reveal which names were looked up. They are announced before the
        // window opens and looks for them.
        var flags = new[] { "ga", "x", "eus" }.Select(flag => "Can't find ui sprite with name: main_book_flag_" + flag).ToList();
        flags.ForEach(game.ExpectError);

        game.Tap("Settings");
        game.Tap("Language");
        var window = game.WaitFor<UILanguages>();

        Assert.All(names, name => Assert.Equal(name, window.Node.FindByName(name)?.Find<Label>()?.Text));
        Assert.All(flags, flag => Assert.Equal(1, game.Logged(flag)));
        game.Tap("Ga");
        Assert.Equal("Ga", window.GetSelectedLanguage());
    }

    private static Node Line(TestGame game, string name) => game.Find<UISettings>().Node.FindByName(name)!;
}
