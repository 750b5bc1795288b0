/*
 * Follows a typed name from the entry field into the lines after it, and checks what confirming
 * does to keyboard focus, reading and the saved selection. Each test settles on the question
 * before typing, and the chapter places the entry at V2 with the line that uses the name at V3.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

public sealed class NameEntryTests
{
    /// <summary>
    /// Anna-Magdalena is cut to its first 12 characters, markup is shown as plain characters, and
    /// an empty entry falls back to Maren.
    /// </summary>
    [Theory]
    [InlineData("Василиса", "Василиса")]
    [InlineData("Anna-Magdalena", "Anna-Magdale")]
    [InlineData("<b>Ann</b>", "<b>Ann</b>")]
    [InlineData("", "Maren")]
    public void The_name_shows_as_typed_on_the_plate_and_in_the_text(string typed, string name)
    {
        using var game = TestGame.Read(Chapter("PlayerInput$Name$You$Who are you?\nSay$Left$I am {[NAME_You]}.$You$smile"));
        game.Settle("Who are you?");

        game.Type(typed);
        game.Press(Key.Enter);

        game.WaitForText($"I am {name}.");
        Assert.Contains(name, game.VisibleTexts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_name_the_keyboard_is_free_and_each_tap_reads_one_line_on(bool byEnter)
    {
        using var game = TestGame.Read(Chapter("PlayerInput$Name$You$Who are you?\nSay$Left$I am {[NAME_You]}.$You$smile\n"
            + "Say$Middle$one$null$neutral\nSay$Middle$two$null$neutral"));
        game.Settle("Who are you?");
        // The field holds the focus while the question stands and must give it up afterwards.
        Assert.NotNull(Keyboard.Current.Focus);
        game.Type("Rosa");
        if (byEnter)
        {
            game.Press(Key.Enter);
        }
        else
        {
            game.Tap("Confirm");
        }

        Assert.Equal("I am Rosa.", game.WaitForLine());
        Assert.Null(Keyboard.Current.Focus);
        // One Next per line: had confirming left an extra step behind, "two" would appear where
        // "one" is expected.
        game.Next();
        Assert.Equal("one", game.WaitForLine());
        game.Next();
        Assert.Equal("two", game.WaitForLine());
    }

    [Fact]
    public void A_surname_is_confirmed_once()
    {
        using var game = TestGame.Read(
            Chapter("PlayerInput$Surname$You$And then?\nSay$Middle$Miss {[SURNAME You]}$null$neutral"));
        game.Settle("And then?");
        var confirm = game.View.FindByName("confirm")!.Require<Button>();
        game.Type("Hale");

        game.Tap(confirm);
        // Clicks the same button again directly, right after the tap.
        confirm.Click();
        game.WaitForText("Miss Hale");
        // Waits for the batch to be disposed of before looking at the selections. The entry must
        // be recorded under V2, and a repeat that ran after the reading moved on would appear
        // under V3.
        game.Await(game.Get<BatchManager>().DisposeBatch(BatchManager.BatchType.CmdValidateRequestBatch));

        Assert.True(game.Books.ContainsSelectedOption("PlayerInput", "V2", 0));
        Assert.False(game.Books.ContainsSelectedOption("PlayerInput", "V3", 0));
    }
}
