/*
 * Reads short chapters of Say lines to pin how a spoken line types, shows its speaker, gives its
 * reward once and draws the reputation bar. Chapter numbers the lines from V2, so the CmdId in a
 * test's data has to match the place of its line. The tests move with Settle, Pass and taps, then
 * look at the view, the book's state or the count of validations; the level sums and the fallback
 * colour are checked by direct calls.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

public sealed class SpokenLineTests
{
    [Fact]
    public void A_line_types_three_characters_a_frame_and_a_tap_completes_it_without_going_on()
    {
        // Eight sentences of 17 characters and seven spaces make 143, about 48 frames of typing,
        // so the line is still unfinished when the tap comes.
        var text = string.Join(' ', Enumerable.Repeat("The tide came in.", 8));
        using var game = TestGame.Read(Chapter($"Say$Middle${text}$null$neutral\nSay$Middle$Next$null$neutral"));
        game.WaitForText("The tide");
        var label = game.View.Find<SayCmdContainerHelper>()!.DialogText;
        var typed = label.VisibleCharacters;

        game.Frames(2);
        // Two frames at three characters each.
        Assert.Equal(typed + 6, label.VisibleCharacters);

        game.Tap(Screen.Centre);
        Assert.True(game.Sees(text));
        // The tap only completed the line. The wait shows that the line does not go on by itself
        // afterwards either.
        game.Seconds(2);
        Assert.Equal("V2", game.Vertex);
    }

    /// <summary>
    /// The third line comes back to the view of the first but names no speaker, so the name and
    /// figure left by Elias have to be cleared.
    /// </summary>
    [Fact]
    public void A_reused_view_shows_no_earlier_speaker()
    {
        using var game = TestGame.Read(Chapter("""
            Say$Right$First$Elias$smile
            Say$Middle$Second$null$neutral
            Say$Right$Third$null$neutral
            """));
        game.Settle("First");
        var view = game.View;
        Assert.True(game.Sees("Elias"));
        game.Pass("First");
        game.Pass("Second");
        game.Settle("Third");

        // If the view were a new one, the checks below would pass without showing anything about
        // reuse.
        Assert.Same(view, game.View);
        Assert.False(game.Sees("Elias"));
        Assert.False(view.Find<CharacterView>()!.Node.ActiveInTree);
    }

    [Fact]
    public void The_scrim_stays_through_a_change_of_speaker_and_goes_after_the_talk()
    {
        using var game = TestGame.Read(Chapter("Say$Right$First$Elias$smile\nSay$Left$Second$You$smile\nSetLocation$Look"));
        game.Settle("First");
        var scrim = game.Find<SharedScrim>().Node;

        game.Next();
        // This stops at whichever comes first, a fading scrim or the second line, so even a short
        // dip in alpha between the two speakers fails the check that follows.
        game.Until(() => scrim.Require<Group>().Alpha < 1 || game.Sees("Second"));
        Assert.Equal(1, scrim.Require<Group>().Alpha);

        game.Pass("Second");
        // SetLocation is not a spoken line, so the scrim has nothing left to stand behind and is
        // destroyed.
        game.Until(() => scrim.IsDestroyed);
    }

    /// <summary>
    /// harbour_daring rises from a line on any side. harbour_elias rises only when the line stands
    /// on the right and Elias speaks it: Theo on the right or Elias on the left gives 0.
    /// </summary>
    [Theory]
    [InlineData("Left", "You", "harbour_daring", 1)]
    [InlineData("Middle", "null", "harbour_daring", 1)]
    [InlineData("Right", "Elias", "harbour_daring", 1)]
    [InlineData("Right", "Elias", "harbour_elias", 1)]
    [InlineData("Right", "Theo", "harbour_elias", 0)]
    [InlineData("Left", "Elias", "harbour_elias", 0)]
    public void Only_a_line_on_the_right_raises_its_speaker_and_none_does_so_twice(
        string side, string speaker, string reputation, int points)
    {
        using var game = TestGame.Read(Chapter(
            $"Say${side}$Well done${speaker}$smile\nSay$Middle$Again$null$neutral -> 2 4\nSay$Middle$End$null$neutral",
            $$""" "SayCmdData": [{ "CmdId": "V2", {{Reward(reputation + "_up")}} }] """));

        // Again leads back to V2, so the rewarded line is read twice and a second reward would
        // show as 2 points.
        game.Pass("Well done");
        game.Pass("Again");
        game.Pass("Well done");

        Assert.Equal(points, game.Books.BookReputations.GetValueOrDefault(reputation));
        // A line that raises nothing sends no validation, and neither does the second reading of
        // one that did.
        Assert.Equal(points, game.Network.Count(Validation));
    }

    /// <summary>
    /// The story goes on to the next line although the validation was refused, and the reward is
    /// not marked as gained for V3.
    /// </summary>
    [Fact]
    public void A_line_whose_validation_fails_ends_unrewarded()
    {
        using var game = TestGame.Read(Chapter(
            "Say$Middle$First$null$neutral\nSay$Left$Brave$You$smile\nSay$Middle$After$null$neutral",
            $$""" "SayCmdData": [{ "CmdId": "V3", {{Reward("harbour_daring_up")}} }] """));
        game.RefuseValidations();

        game.Pass("First");
        game.Pass("Brave");

        game.WaitForText("After");
        Assert.False(game.Books.CurBookState!.Characters["You"].Reputation.IsAlreadyGained("ch_1", "V3", "harbour_daring_up"));
    }

    /// <summary>
    /// The lantern is given while the line is still on show, and the book reopens at that same line
    /// after the restart, so the reward has to be remembered across it.
    /// </summary>
    [Fact]
    public void A_resume_does_not_give_the_lines_item_again()
    {
        using var game = TestGame.Read(Chapter(
            "Say$Middle$A gift$null$neutral\nSay$Middle$End$null$neutral",
            $$""" "SayCmdData": [{ "CmdId": "V2", {{Reward("lantern")}} }] """));
        game.Settle("A gift");
        Assert.Equal(1, game.Get<InventoryManager>().Count("lantern"));

        game.Restart();
        game.OpenBook();
        game.Settle("A gift");

        Assert.Equal(1, game.Get<InventoryManager>().Count("lantern"));
    }

    /// <summary>
    /// Each value is the size of one level, and a level keeps its last point: 10 is still level 1,
    /// 11 is level 2 with 1. At 75 the first three levels use up 60, which leaves 15 in level 4;
    /// with a highest level of 3 the progress stops at that level's full 30.
    /// </summary>
    [Theory]
    [InlineData(-3, 3, 1, -3)]
    [InlineData(10, 3, 1, 10)]
    [InlineData(11, 3, 2, 1)]
    [InlineData(60, 3, 3, 30)]
    [InlineData(75, 3, 3, 30)]
    [InlineData(75, 5, 4, 15)]
    public void Points_fall_into_levels(int point, int maxLevel, int level, int progress)
    {
        int[] values = [10, 20, 30];

        Assert.Equal(level, UICharacterReputationProgress.GetCurLevel(point, values, maxLevel));
        Assert.Equal(progress, UICharacterReputationProgress.GetCurLevelProgress(point, values, maxLevel));
    }

    [Fact]
    public void A_bar_that_gains_a_level_fills_up_and_then_starts_the_next()
    {
        using var game = TestGame.Read(Chapter(
            "Say$Right$Thank you$Elias$smile", $$""" "SayCmdData": [{ "CmdId": "V2", {{Reward("harbour_elias_up", 3)}} }] """));
        game.WaitForText("Elias +3");
        var bar = game.View.Find<UICharacterReputationProgress>()!.Node;
        var (fill, level) = (bar.FindByName("fill")!.Require<Image>(), bar.Find<Label>()!);

        // The bar must be seen full while the label still reads 1; a bar that jumped straight to
        // its final fill would never meet this.
        game.Until(() => fill.FillAmount == 1);
        Assert.Equal("1", level.Text);
        game.WaitForText("Thank you");

        Assert.Equal("2", level.Text);
        // The points left over after the first level fill a third of the second, compared to three
        // decimals.
        Assert.Equal(1 / 3f, fill.FillAmount, 3);
    }

    [Fact]
    public void The_plate_takes_the_colour_of_the_emotion()
    {
        using var game = TestGame.Read(Chapter("Say$Middle$No!$Elias$ANGRY"));
        game.Settle("No!");
        // The plate's colour is read only after this wait, which leaves time for a gradual change
        // to end.
        game.Seconds(3);

        Assert.Equal(Color.Parse("#FF0029"), game.View.Find<SayCmdContainerHelper>()!.CharacterBack.Color);
        // An emotion without a colour of its own falls back to neutral.
        Assert.Equal(EmotionColors.Neutral, EmotionColors.GetEmotionColor("bored"));
    }
}
