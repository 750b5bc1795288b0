/*
 * Tests the loading overlay and the one-line messages by raising their events and stepping the
 * game's time. xUnit creates the class anew for each test, so each has its own game, already one
 * second old, and Dispose ends it. The timing matters: shows and hides are placed inside fades,
 * and an outage is started while another line is up.
 */
namespace Amberlane.Game.Tests;

public sealed class PopUpTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public PopUpTests() => _game.Seconds(1);

    private EventManager Events => _game.Get<EventManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_loading_overlay_ends_as_the_latest_event_says()
    {
        var overlay = _game.Find<UILoadingPopUp>();
        var raise = new Dictionary<char, Action> { ['+'] = Events.HandleShowLoadingPopUp, ['-'] = Events.HandleHideLoadingPopUp };

        // Each step is a show (+) or a hide (-), three frames apart; a dot lets a fade end.
        foreach (var (steps, open) in new[] { ("+-", false), ("+-+", true), ("-+", true), ("-+-", false), ("+..-+", true) })
        {
            // A dot has no entry in the dictionary, so it raises nothing and merely waits longer.
            // In "+..-+" the overlay has about 0.45 seconds to open, then a hide is overtaken by a
            // show 0.05 seconds later, and it must end open.
            foreach (var step in steps)
            {
                raise.GetValueOrDefault(step)?.Invoke();
                _game.Seconds(step == '.' ? 0.2 : 0.05);
            }

            _game.Seconds(1);
            // The steps are part of both tuples so that a failure names the sequence that broke.
            Assert.Equal((steps, open, open), (steps, overlay.IsOpened(), overlay.Node.Active));
        }

        _game.Picture("LoadingPopUp");
    }

    [Fact]
    public void A_line_hides_itself_after_two_seconds_and_a_second_one_meanwhile_is_lost()
    {
        Events.HandleShowLineInfoPopUp("The book has been added to your favourites");
        _game.Seconds(1);
        Events.HandleShowLineInfoPopUp("Another");
        // The first line is now 2.1 seconds old and still up. At 2.55 seconds both must be gone,
        // so the second message neither extended the first nor waited for its turn.
        _game.Seconds(1.1);
        Assert.True(_game.Sees("favourites"));
        _game.Picture("InfoLinePopUp");

        _game.Seconds(0.45);
        Assert.False(_game.Sees("favourites") || _game.Sees("Another"));
    }

    [Fact]
    public void An_outage_that_begins_behind_another_line_is_explained_after_it()
    {
        Events.HandleShowLineInfoPopUp("The book has been added to your favourites");
        _game.Seconds(0.5);
        _game.Network.Cut();
        // Saving right after the cut makes the game need the network, so that it notices the
        // outage while the favourites line is still up.
        _game.Get<SaveManager>().Save();

        _game.Seconds(10);
        Assert.True(_game.Sees(NetworkManager.ConnectionMessage));

        _game.Network.Restore();
        _game.WaitForClosed<LineInfoPopUp>();
        Assert.False(_game.Sees(NetworkManager.ConnectionMessage));
    }

    [Fact]
    public void An_outage_takes_the_place_of_a_lasting_line()
    {
        // This line would not leave by itself, so the outage message has to replace it and cannot
        // wait for its end.
        Events.HandleShowLineInfoPopUp("Processing your purchase", autoHide: false);
        _game.Seconds(0.5);
        _game.Network.Cut();
        _game.Get<SaveManager>().Save();

        _game.Seconds(10);
        Assert.True(_game.Sees(NetworkManager.ConnectionMessage));
        Assert.False(_game.Sees("Processing your purchase"));
    }

    [Fact]
    public void An_outage_is_explained_in_the_players_language()
    {
        using var game = TestGame.Start(language: "Russian");
        game.Network.Cut();
        game.Get<NetworkManager>().AppPingRequest();
        game.WaitForText("Ошибка соединения, проверьте соединение с интернетом.");
        game.WaitFor<LineInfoPopUp>();
        game.Picture("InfoLinePopUp.ru");
    }

    [Fact]
    public void A_lasting_line_stays_until_it_is_told_to_go_even_while_it_opens()
    {
        Events.HandleShowLineInfoPopUp("Lasting", autoHide: false);
        _game.Seconds(10);
        Assert.True(_game.Sees("Lasting"));
        Events.HandleHideLineInfoPopUp();
        _game.WaitForClosed<LineInfoPopUp>();

        Events.HandleShowLineInfoPopUp("Brief", autoHide: false);
        // No frame passes between the show and the hide, so the hide must also stop a line that
        // has not finished opening.
        Events.HandleHideLineInfoPopUp();
        _game.Seconds(0.6);
        Assert.False(_game.Sees("Brief"));
    }
}
