/*
 * Follows names through a switch from English to Russian, in lines, on name plates and in a second
 * book that takes over the first one's heroine. The tests read a book in English, go home, call
 * SwitchToRussian and open a book again, because the settings are reached from home. Plate gives
 * the name shown beside a line, and the book state's Characters give the name as saved.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>A name that the player did not type is a text of the book, and follows the language; a typed one stays.</summary>
public sealed class NameLanguageTests
{
    [Theory]
    [InlineData("", "Maren", "Марен")]
    [InlineData("Rosa", "Rosa", "Rosa")]
    public void The_first_start_names_follow_a_switch_of_language_into_lines_plates_and_the_next_book(
        string typed, string english, string russian)
    {
        // The first start reads the default book in English before the settings can be reached.
        using var game = TestGame.Start(StartAt.FirstBook);
        game.Choose("Choose this look");
        game.ReadUntilChoice();
        game.Type(typed);
        game.Press(Key.Enter);
        game.ReadTo("V8");
        // The added 8 is the length of ". Agatha", so for Maren the first 13 characters of the
        // line are compared.
        Assert.Equal(("Elias", $"{english}. Agatha"), (Plate(game), game.Line![..(english.Length + 8)]));

        game.GoHome();
        SwitchToRussian(game);
        game.OpenBook("harbour");
        game.ReadTo("V8");
        // Here the text after the name, "… Племянница", is 12 characters long, which gives 17 for
        // Марен.
        Assert.Equal(("Элиас", $"{russian}… Племянница"), (Plate(game), game.Line![..(russian.Length + 12)]));

        // The night train takes its heroine over from the harbour.
        game.GoHome();
        game.OpenBook("verel");
        // The or belongs to the pattern, so AwaitsTap is required at whichever of the three
        // vertices the reading stops.
        game.ReadUntil(() => game.Vertex is "V10" or "V14" or "V17" && game.Player.AwaitsTap);
        Assert.Equal(russian, Plate(game));
        Assert.Equal("Проводник", game.Books.CurBookState!.Characters["Casimir"].Name);
    }

    [Fact]
    public void A_heroine_taken_over_from_a_book_unopened_since_the_switch_is_named_as_this_book_names_her()
    {
        using var game = TestGame.Start(StartAt.FirstBook);
        game.Choose("Choose this look");
        game.ReadUntilChoice();
        game.Type("");
        game.Press(Key.Enter);
        game.ReadTo("V8");
        game.GoHome();

        // Without the harbour's terms, its heroine's name is known only in the language in which it was given.
        game.Restart();
        SwitchToRussian(game);
        game.OpenBook("verel");
        game.ReadTo("V6");

        // The harbour has not been opened since the switch and keeps the English name, while the
        // book now open names her in Russian.
        Assert.Equal("Maren", game.Books.AllBooks!["harbour"].Characters["You"].Name);
        Assert.Equal("Марен", game.Books.CurBookState!.Characters["You"].Name);
    }

    [Fact]
    public void A_speaker_named_in_one_language_has_the_other_languages_name_beside_its_reputation_bubble()
    {
        // The reward sits on V3, so the bubble with Theo's name appears only after the switch,
        // once Morning at V2 has been passed.
        using var game = TestGame.Read(Chapter(
            "Say$Right$Morning$Theo$smile\nSay$Right$Thanks$Theo$smile\nSay$Middle$End$null$neutral",
            $$""" "SayCmdData": [{ "CmdId": "V3", {{Reward("harbour_theo_up")}} }] """));
        game.Settle("Morning");
        Assert.Equal("Theo", Plate(game));

        game.GoHome();
        SwitchToRussian(game);
        game.OpenBook();
        game.Pass("Morning");
        game.WaitForText("Тео +1");
        Assert.Equal("Тео", Plate(game));
    }

    [Fact]
    public void A_name_saved_before_names_kept_their_terms_follows_the_language_where_it_is_the_default()
    {
        using var game = TestGame.Read(Chapter("Say$Right$Morning$Theo$smile\nSay$Left$Hello$You$smile"));
        game.Settle("Morning");
        // Clears both terms to imitate an older save. Theo still bears the book's default name and
        // can be translated; Rosa matches no default and has to stay.
        var cast = game.Books.CurBookState!.Characters;
        (cast["Theo"].NameTerm, cast["You"].Name, cast["You"].NameTerm) = (null, "Rosa", null);
        game.GoHome();

        SwitchToRussian(game);
        game.OpenBook();

        // Fetched again, so that the names come from the state as it is after reopening the book.
        cast = game.Books.CurBookState!.Characters;
        Assert.Equal(("Тео", "Rosa"), (cast["Theo"].Name, cast["You"].Name));
    }

    private static string Plate(TestGame game) => game.View.Find<SayCmdContainerHelper>()!.NameText.PlainText;

    /// <summary>
    /// Expects the English settings on the way in. Apply changes the language at once, which is why
    /// the last button is tapped by its Russian text.
    /// </summary>
    private static void SwitchToRussian(TestGame game)
    {
        game.Tap("Settings");
        game.Tap("Language");
        game.Tap("Русский");
        game.Tap("Apply");
        game.Tap("Главная");
    }
}
