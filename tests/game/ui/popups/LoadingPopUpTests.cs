/*
 * Drives the loading pop-up through the game's event bus and checks its fades, its spinner and its
 * look over the menu. Requests that arrive during a fade are the main concern: they must settle on
 * the last one asked for, without extra show or hide events. The spinner is measured frame by
 * frame from the angle of its icon.
 */
namespace Amberlane.Game.Tests;

public sealed class LoadingPopUpTests
{
    [Fact]
    public void A_hide_during_the_fade_in_follows_it_and_a_show_during_the_fade_out_wins()
    {
        using var game = TestGame.Start();
        var popUp = game.Find<UILoadingPopUp>();
        var overlay = popUp.Node.Require<Group>();
        var (shows, hides, peak) = (0, 0, 0f);
        popUp.OnShow += () => shows++;
        popUp.OnHide += () => hides++;

        // Hiding a pop-up that is not shown must raise no event, or the counts below would be off
        // from the start.
        game.Bus.HandleHideLoadingPopUp();
        game.Frames(3);
        Assert.Equal((0, 0, false), (shows, hides, popUp.Node.Active));

        game.Bus.HandleShowLoadingPopUp();
        game.Frames(3);
        // These three arrive during the fade-in. The last one wins, but only after the fade has
        // finished, which is why the peak alpha must reach 1 with one show and one hide.
        game.Bus.HandleHideLoadingPopUp();
        game.Bus.HandleShowLoadingPopUp();
        game.Bus.HandleHideLoadingPopUp();
        for (var frame = 0; frame < 30; frame++, game.Frames())
        {
            peak = Math.Max(peak, overlay.Alpha);
        }

        Assert.Equal((1, 1, 1f, false), (shows, hides, peak, popUp.Node.Active));

        game.Bus.HandleShowLoadingPopUp();
        game.Seconds(0.5);
        // A show while open and a second hide while closing add nothing to the counts. The show
        // that interrupts the fade-out does count, giving 3 shows and 2 hides in total.
        game.Bus.HandleShowLoadingPopUp();
        game.Bus.HandleHideLoadingPopUp();
        game.Bus.HandleHideLoadingPopUp();
        game.Frames(3);
        Assert.True(popUp.IsAnimating());
        game.Bus.HandleShowLoadingPopUp();
        game.Seconds(1);

        Assert.Equal((3, 2), (shows, hides));
        Assert.Equal((true, true, 1f), (popUp.IsOpened(), popUp.Node.Active, overlay.Alpha));
    }

    [Fact]
    public void The_spinner_turns_in_whole_steps_and_at_most_one_a_frame()
    {
        using var game = TestGame.Start();
        game.Bus.HandleShowLoadingPopUp();
        var spinner = game.Find<UILoadingPopUp>().Node.Find<UILoadingCircle>()!;
        var icon = spinner.Node.Find("sparks")!;

        List<float> Turns(int frames)
        {
            var turns = new List<float>();
            for (var frame = 0; frame < frames; frame++)
            {
                var before = icon.Angle;
                game.Frames();
                // Wraps the difference into the range from -180 up to 180, so passing zero does
                // not look like a huge turn: from 350 to 10 is -340, then 200, then 20.
                turns.Add(MathF.Round((((icon.Angle - before) % 360) + 540) % 360 - 180, 3));
            }

            return turns;
        }

        var calm = Turns(60);
        var step = Assert.Single(calm.Where(turn => turn != 0).Distinct());
        // The icon must rest on at least half of the 60 frames, so it moves in jumps and not
        // smoothly.
        Assert.InRange(calm.Count(turn => turn != 0), 2, 30);

        // Each frame now lasts more than one step.
        Time.Scale = 10;
        // A long frame is not caught up with several steps; it turns the icon by the same single
        // step as before.
        Assert.All(Turns(10), turn => Assert.Equal(step, turn));
    }

    [Theory]
    [InlineData("English", "")]
    [InlineData("Russian", ".ru")]
    public void The_overlay_covers_the_menu(string language, string suffix)
    {
        using var game = TestGame.Start(language: language);
        game.Bus.HandleShowLoadingPopUp();
        game.Seconds(0.5);

        var popUp = game.Find<UILoadingPopUp>();
        Assert.Equal((true, 1f), (popUp.IsOpened(), popUp.Node.Require<Group>().Alpha));
        game.Picture("LoadingPopUp" + suffix);
    }
}
