/*
 * Checks the profile page in a running game: its shelves and counts, the club link and the login.
 * Each test prepares the inventory, the settings or the server before it opens the page. The first
 * one also changes the favourites while the page is open, and then raises the bus event by hand,
 * because the inventory and the page are told separately.
 */
namespace Amberlane.Game.Tests;

public sealed class ProfileTests
{
    private const string Club = "Join the readers’ club";

    [Fact]
    public void The_shelves_follow_what_the_player_likes_and_has_finished()
    {
        using var game = TestGame.Start(keys: 1);
        var inventory = game.Get<InventoryManager>();
        inventory.GetBooksComplete().UnionWith(["thief", "waltz"]);
        inventory.GetFavoriteBooks().UnionWith(["verel", "letters", "orchard"]);
        // The page is opened twice, so cards left over from the first time would show as extra ids
        // in the exact list below.
        game.Tap("Profile");
        game.Tap("Featured");
        game.Tap("Profile");
        game.Seconds(2);

        Assert.Equal(["verel", "letters", "orchard", "thief", "waltz"], Cards());
        Assert.Equal(["Books finished", "2"], game.Find<UIProfile>().Node.FindByName("books")!.Texts());
        Assert.Matches(@"^Next key in 0:\d\d:\d\d$", game.Find<UIProfile>().Node.FindByName("next_key")!.Texts().Single());
        game.Picture("ProfileShelves");

        inventory.RemoveBookFromFavorites("letters");
        game.Bus.HandleBookRemovedFromFavourites("letters");
        inventory.PutBookToFavorites("umbrella");
        game.Bus.HandleBookAddedToFavorites("umbrella");
        // Sorted, since membership is what counts here: letters has gone and umbrella has come
        // without the page being reopened.
        Assert.Equal(["orchard", "thief", "umbrella", "verel", "waltz"], Cards().Order());

        IEnumerable<string> Cards() => game.Find<UIProfile>().Node.FindAll<UIBookMini>().Select(card => card.BookId);
    }

    /// <summary>
    /// The last two rows each take away one condition, the payment (-1) or the address, and signing
    /// in is then not enough.
    /// </summary>
    [Theory]
    [InlineData(0, "https://example.invalid/club", true)]
    [InlineData(-1, "https://example.invalid/club", false)]
    [InlineData(0, "", false)]
    public void The_community_is_for_a_signed_in_player_who_has_paid(long sinceLastPayment, string address, bool offered)
    {
        using var game = TestGame.Start(prepare: game => game.Settings = game.Settings with { CommunityAddress = address });
        game.Get<InventoryManager>().sinceLastPayment = sinceLastPayment;
        game.Tap("Profile");
        Assert.False(game.Sees(Club));

        game.Tap("Sign in");
        game.SignIn("Maren");
        game.WaitForText("Sign out");
        Assert.Equal(offered, game.Sees(Club));

        game.Tap("Sign out");
        game.WaitForText("Sign in");
        // Signing out withdraws the link even in the row where payment and address still allow it.
        Assert.False(game.Sees(Club));
    }

    [Fact]
    public void In_russia_the_counts_take_the_place_of_the_social_login()
    {
        using var game = TestGame.Start(prepare: game => game.Server.Settings.Country = "RU");
        game.Tap("Profile");
        game.WaitForText("Chapters read");

        Assert.False(game.Sees("Sign in"));
        Assert.Equal(0, game.Find<UIProfile>().Node.FindByName("books")!.OffsetMin.X);
    }
}
