/*
 * Plays a chapter in which two of three characters speak, then checks what the characters window
 * shows and pays for them. Cards are addressed by position, so the test relies on Elias being
 * first and the silent character second.
 */
namespace Amberlane.Game.Tests;

public sealed class CharactersWindowTests
{
    [Fact]
    public void A_character_who_has_spoken_is_unveiled_and_pays_for_the_meeting_once()
    {
        using var game = TestGame.Read(Chapters.Of("Say$Right$Hello.$Elias$smile | Say$Right$Hi.$Noor$smile | bye"), crystals: 0);
        game.ReadTo("V3");
        const string stranger = "Your paths have not crossed yet";

        var cards = Open();
        Assert.Equal([true, false, true], cards.Select(card => card.Texts().Contains("|x3|Collect")));
        Assert.Equal(stranger, cards[1].Texts());

        // Every heart in the window carries its level.
        Assert.Equal(["1", "1"], new[] { cards[0], cards[2] }.Select(card => card.Node.Find<UICharacterReputationProgress>()!
            .Node.FindByName("level")!.Require<Label>()).Select(level => level.IsLive ? level.Text : ""));
        game.PictureInBothLanguages("CharactersWindow");

        // The x3 on the card is its reward, so the balance of 0 must read 3 once this one card is
        // collected.
        game.Collect(cards[0]);
        game.AssertCrystals(3);
        Assert.EndsWith("Value=3 SourceName=Character_Elias SourceType=Character", game.Events("HardCurrencyGain").Single());
        game.Tap(game.Find<UILogo>().Node.FindByName("close")!);
        game.WaitForClosed<CharactersWindow>();
        game.Seconds(1);

        // The window is closed and opened again to show that the payment is remembered; the
        // earlier list belongs to the first opening.
        cards = Open();
        Assert.Equal(3, cards.Count);
        Assert.DoesNotContain("Collect", cards[0].Texts());

        List<CharacterScrollItem> Open()
        {
            game.Tap(game.Find<CharactersWindowButton>());
            var window = game.WaitFor<CharactersWindow>();
            game.Seconds(0.5);
            // Cards that are not active are left out, since FindAll returns them too.
            return window.Node.FindAll<CharacterScrollItem>().FindAll(card => card.Node.Active);
        }
    }
}
