/*
 * Plays two devices that sign in to one identity and follows the choice between the account's game
 * and this device's. The constructor links the first device, then starts the second and stops at
 * its choice window, so each test begins with that question open. A choice moves the identity or
 * the game, and its effect is read after a restart, as the inventory in memory would not prove
 * that anything was stored.
 */
namespace Amberlane.Game.Tests;

/// <summary>Two devices, one identity: the first has 111 crystals and two chapters, the second 222 and none.</summary>
public sealed class ManageAccountTests : IDisposable
{
    private const string Theirs = "Load the account’s game";
    private const string Mine = "Keep this device’s game";

    private readonly TestGame _first = TestGame.Start(crystals: 111);
    private readonly TestGame _second;

    public ManageAccountTests()
    {
        _first.Get<InventoryManager>().PutChapterComplete("harbour", "ch_1");
        _first.Get<InventoryManager>().PutChapterComplete("harbour", "ch_2");
        // Gives the two chapters time to be stored under the account before it is linked; they are
        // what the second device is offered later.
        _first.Seconds(45);
        SignIn(_first);
        // The first device must own the identity before the second signs in, or the second would
        // meet no other game to choose from.
        _first.Until(() => _first.Network.Count("/link/commit") == 1);
        _first.Seconds(1);

        _second = TestGame.Start(prepare: game => game.Settings = _first.Settings);
        // Although reached through the first game, this sets the count of the second device's
        // account: taking the account's game gives 111 below, and keeping this device's gives 222.
        _first.Server.Crystals = 222;
        SignIn(_second);
        _second.WaitFor<ManageAccountWindow>();
    }

    public void Dispose()
    {
        // The second goes first because it was started with the first one's settings.
        _second.Dispose();
        _first.Dispose();
    }

    [Fact]
    public void Taking_the_accounts_game_brings_it_here_after_a_restart()
    {
        _second.Seconds(0.5);
        _second.Picture("ManageAccountWindow");
        _second.Tap(Theirs);
        _second.WaitForText("Restart needed");
        _second.Seconds(1);
        _second.Picture("ManageAccountWindow_restart");
        _second.Tap("OK");
        // The button only asks for the game to quit; the restart itself is made by AfterRestart.
        Assert.True(_second.Runtime.QuitRequested);
        Assert.Equal((2, 111), AfterRestart());
    }

    [Fact]
    public void Keeping_this_devices_game_makes_it_the_identitys()
    {
        var userId = NetworkManager.UserId;
        Terms.Current.Language = "Russian";
        _second.Seconds(0.5);
        _second.Picture("ManageAccountWindow_ru");
        Terms.Current.Language = Languages.English;
        _second.Tap(Mine);
        _second.WaitForClosed<ManageAccountWindow>();
        Assert.Equal((0, 222), AfterRestart());

        // The inventory shows only what this device kept. This request shows that the server, too,
        // now ties the identity to this user.
        _second.Await(_second.Client.AppLinkCheckRequest());
        Assert.Equal(1, _second.Logged($"User {userId} is already linked"));
    }

    /// <summary>
    /// Taking the account's game gives the second device 2 chapters and one more is finished, so
    /// the first is offered 3; keeping its own gives 0 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(Theirs, 3)]
    [InlineData(Mine, 1)]
    public void The_device_that_lost_the_identity_is_offered_the_accounts_game_at_its_next_start(string choice, int chapters)
    {
        _second.Tap(choice);
        _second.Until(() => _second.Network.Count("/link/commit") == 1);
        _second.Restart();
        // The device that holds the identity is checked at its start as well, but has nothing to
        // choose.
        _second.Until(() => _second.Logged("is still linked to socialId") == 1);
        Assert.False(_second.Sees("Another saved game"));
        _second.Get<InventoryManager>().PutChapterComplete("verel", "ch_1");
        // The new chapter has to be stored before the first device starts and compares the games.
        _second.Seconds(45);
        _first.Server.Crystals = 333;

        _first.Restart();
        _first.WaitFor<ManageAccountWindow>();
        var tally = _first.Find<ManageAccountWindow>().Node.FindByName("chapters")!.FindByName("count")!;
        Assert.Equal($"{chapters}", tally.Require<Label>().Text);
        _first.Tap(Theirs);
        _first.WaitForText("Restart needed");
        _first.Tap("OK");
        _first.Restart();
        var inventory = _first.Get<InventoryManager>();
        Assert.Equal((chapters, 333), (inventory.GetChaptersCompleteCount(), inventory.Count("crystal")));

        // The identity is the first device's again, so now the second is asked.
        _second.Restart();
        _second.WaitFor<ManageAccountWindow>();
    }

    [Fact]
    public void Closing_the_choice_at_the_start_signs_out_and_leaves_this_devices_game()
    {
        // This moves the identity to the second device, which is why the first is asked at its
        // next start.
        _second.Tap(Mine);
        _second.WaitForClosed<ManageAccountWindow>();
        _first.Restart();
        _first.WaitFor<ManageAccountWindow>();
        _first.Tap(_first.Find<ManageAccountWindow>().Node.FindByName("close")!);
        _first.WaitForClosed<ManageAccountWindow>();
        Assert.False(_first.Get<PluginsManager>().IsFbLoggedInBefore);

        _first.Restart();
        _first.Seconds(1);
        // Closing the window signed the device out, so this start has no identity to check and
        // does not ask again.
        Assert.Equal(0, _first.Network.Count("/link/check"));
        Assert.False(_first.Sees("Another saved game"));
        var inventory = _first.Get<InventoryManager>();
        Assert.Equal((2, 111), (inventory.GetChaptersCompleteCount(), inventory.Count("crystal")));
    }

    [Fact]
    public void After_a_failed_choice_the_player_can_cancel_and_the_game_is_still_saved()
    {
        _second.ExpectError("GameStateString is null or empty");
        // Emptying the comparison makes the choice below fail with the expected error, as there is
        // no longer a game to take over.
        _second.Find<UIStorageCompare>().Clear();
        _second.Tap(Theirs);
        _second.Tap(_second.Find<ManageAccountWindow>().Node.FindByName("close")!);
        _second.WaitForClosed<ManageAccountWindow>();
        Assert.False(_second.Get<PluginsManager>().IsFbLoggedInBefore);

        // Saving must work again after the cancelled choice, so a chapter finished now has to
        // survive the restart: 0 + 1 = 1.
        _second.Get<InventoryManager>().PutChapterComplete("verel", "ch_1");
        Assert.Equal((1, 222), AfterRestart());
    }

    [Fact]
    public void Without_another_state_this_devices_is_kept_and_the_buttons_work_the_next_time()
    {
        _second.ExpectError("RemoteStorage by social link is corrupted");
        _second.Tap(Mine);
        _second.WaitForClosed<ManageAccountWindow>();
        // With no other state there is nothing to ask, so this device's game is linked without a
        // tap: the commits go from 1 to 2. The next call brings a real choice, and its tap makes
        // the third.
        _second.Bus.HandleShowStorageComparePopUp(null!);
        _second.Until(() => _second.Network.Count("/link/commit") == 2);

        _second.Bus.HandleShowStorageComparePopUp(new GameState());
        _second.Tap(Mine);
        _second.Until(() => _second.Network.Count("/link/commit") == 3);
    }

    /// <summary>
    /// Both devices answer the login with the same name, which is what makes them share one
    /// identity.
    /// </summary>
    private static void SignIn(TestGame game)
    {
        game.Get<PluginsManager>().LoginFacebook();
        game.SignIn("Rosalind");
    }

    /// <summary>
    /// The inventory is fetched only after the restart, so the numbers come from what was stored.
    /// </summary>
    private (int Chapters, int Crystals) AfterRestart()
    {
        _second.Restart();
        var inventory = _second.Get<InventoryManager>();
        return (inventory.GetChaptersCompleteCount(), inventory.Count("crystal"));
    }
}
