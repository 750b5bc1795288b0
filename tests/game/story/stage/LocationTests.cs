/*
 * Plays short scripted books and checks how the stage changes location: the length and end
 * position of transitions, tint and lean, a missing picture, an animated cover and moving
 * overlays. Script lines become vertices V1, V2 and so on, so WaitAtLook(2) holds until the second
 * line is current and its command is done. GoOnToLook taps once and waits for a later look,
 * letting the lines between run. Adding a script line therefore shifts the numbers given to these
 * helpers.
 */
namespace Amberlane.Game.Tests;

public sealed class LocationTests
{
    /// <summary>
    /// Every case starts from the quay at ToLeft, a shift of 850, which ToRight mirrors at -850.
    /// Move alone and Fade name no anchor and keep 850, as does Move$Upstairs, whose word is not an
    /// anchor. Given two anchors, the last decides where the picture ends.
    /// </summary>
    [Theory]
    [InlineData("Set$bakery$ToMiddle", 3.3, 0)]
    [InlineData("Flash$bakery$ToMiddle", 2.3, 0)]
    [InlineData("Replace$bakery$ToLeft", 0.3, 850)]
    [InlineData("Replace$bakery$ToRight", 2.1, -850)]
    [InlineData("Move", 0.3, 850)]
    [InlineData("Move$ToMiddle", 2.1, 0)]
    [InlineData("Move$ToRight$ToLeft", 7.5, 850)]
    [InlineData("Move$Upstairs", 0.3, 850)]
    [InlineData("Fade$0.5$2", 4.3, 850)]
    public void A_transition_takes_its_time_whatever_is_tapped_and_goes_on_by_itself(string line, double seconds, float shift)
    {
        using var game = TestGame.Read(new TestBook($"""
            SetLocation$Set$quay$ToLeft
            SetLocation$Look
            SetLocation${line}
            SetLocation$Look
            SetLocation$Look
            """));
        game.WaitAtLook(2);

        var start = Time.Elapsed;
        // The first tap leaves the look at V2 and later ones hit the running transition, so a tap
        // that cut it short would bring the time under the lower bound. The ten-second cap ends a
        // stuck run, and the range check then fails, since the longest case allows 8.1 seconds.
        while (game.Books.CurVertex!.Name != "V4" && Time.Elapsed - start < 10)
        {
            game.Tap(Screen.Centre);
        }

        // The steps between the waits take a frame each.
        Assert.InRange(Time.Elapsed - start, seconds, seconds + 0.6);
        Assert.Equal(shift, game.Background.Node.WorldPosition.X - Screen.Centre.X);
    }

    [Fact]
    public void A_tint_stays_until_the_next_fade_and_a_lean_until_the_next_set()
    {
        using var game = TestGame.Read(new TestBook("""
            SetLocation$Set$quay$ToMiddle
            SetLocation$Look
            SetLocation$Fade$-1$0.2
            SetLocation$Flash$bakery$ToMiddle
            SetLocation$Look
            SetLocation$Fade$0$0.2
            SetLocation$Set$lighthouse$ToMiddle
            SetLocation$Look
            """));
        game.WaitAtLook(2);
        game.Picture("SetLocationCmd");
        // Kept now because the background shows another sprite after the flash; its Picture being
        // null later shows that the quay's image was let go.
        var quay = game.Background.Sprite!;
        game.Find<SetLocationCmd>().SetOffset(Enums.SayDialogAnchor.Right);
        var tint = game.Root.FindByName("fadeImage")!.Require<Graphic>();

        game.GoOnToLook(5);
        // The flash to the bakery changes the picture but keeps the black tint and the lean, which
        // is 50 units left for a speaker on the right.
        Assert.Equal((Color.Black, Screen.Centre.X - 50), (tint.Color, game.Background.Node.WorldPosition.X));
        Assert.Null(quay.Picture);

        game.GoOnToLook(8);
        Assert.Equal((0, Screen.Centre.X), (tint.Alpha, game.Background.Node.WorldPosition.X));
    }

    [Fact]
    public void A_location_without_its_picture_is_logged_and_the_story_goes_on()
    {
        using var game = TestGame.Start(book: new TestBook("SetLocation$Set$quay$ToMiddle\nSetLocation$Look"));
        // The book is still closed here, so the incomplete asset and the expected error are in
        // place before V1 asks for the picture.
        game.Publish("l_quay", without: "l_quay");
        game.ExpectError("Location with id: quay not found");
        game.OpenBook();
        game.WaitAtLook(2);
    }

    [Theory]
    [InlineData("English", "")]
    [InlineData("Russian", ".ru")]
    public void The_night_train_has_an_animated_cover(string language, string suffix)
    {
        using var game = TestGame.Start(language: language);
        game.Await(game.Get<AssetManager>().Download("verel_cover"));
        game.Books.OpenBook("verel", fromStart: false, "Test");
        game.Until(() => game.Root.Find<SetLocationAnimHelper>() is { IsLive: true });
        game.Seconds(0.7);
        game.Picture("AnimatedCover" + suffix);

        Assert.All(game.Find<SetLocationAnimHelper>().Node.FindAll<Image>(), image => Assert.NotNull(image.Sprite));
    }

    [Fact]
    public void Overlays_move_and_a_skeletal_one_stands_in_for_the_picture_until_the_next_location()
    {
        using var game = TestGame.Read(new TestBook("""
            SetLocation$Set$compartment$ToMiddle
            SetLocation$Look
            SetLocation$Set$dining_car$ToMiddle
            SetLocation$Look
            SetLocation$Set$quay$ToMiddle
            SetLocation$Look
            """));
        game.WaitAtLook(2);
        AssertMoves("LocationAnim");

        game.GoOnToLook(4);
        AssertMoves("LocationSpineAnim");
        // Only the image itself is transparent: its child nodes still draw, or the check for
        // movement just above would fail.
        Assert.Equal(0, game.Background.Alpha);

        game.GoOnToLook(6);
        Assert.Equal(1, game.Background.Alpha);
        Assert.Empty(game.Background.Node.Children);

        void AssertMoves(string picture)
        {
            var before = Stage.Looks(game.Background.Node);
            game.Seconds(1);
            game.Picture(picture);
            Assert.NotEqual(before, Stage.Looks(game.Background.Node));
        }
    }
}
