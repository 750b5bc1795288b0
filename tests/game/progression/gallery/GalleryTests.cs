/*
 * Draws a picture from a lottery command, then follows the find into the hint window, the gallery
 * and its crystal rewards. The tests share a set-up that reads the lottery chapter, except the
 * Russian one, which reads its own because the language is given at the start. A draw waits until
 * the command has finished appearing, reveals the picture and taps goOn; the hint and the gallery
 * are opened from there. The theory skips the draw and serves a made-up list instead.
 */
namespace Amberlane.Game.Tests;

public sealed class GalleryTests : IDisposable
{
    private const string QuestId = "drawing_harbour_ch_1_V2";

    // All are equally rare, so the first draw is a masterpiece.
    private static TestBook Lottery => new("SetLocation$Set$square$ToMiddle\nDrawing\nSay$Middle$Lovely.$null$neutral")
    {
        Cmds = """
            "DrawingCmdData": [{ "CmdId": "V2", "Costs": [{ "Id": "crystal", "Count": 1 }],
                                 "Items": { "art_lanterns": 1, "art_piano": 1, "art_lighthouse": 1 } }]
            """,
    };

    private readonly TestGame _game = TestGame.Read(Lottery, crystals: 0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_masterpiece_is_explained_by_the_hint_and_paid_for_in_the_gallery()
    {
        _game.Until(() => _game.Root.Find<DrawingCmd>() is { IsShowDone: true });
        _game.Tap("Reveal the picture");
        _game.WaitForText("Tap to continue");
        _game.Tap(_game.Find<DrawingCmd>().Node.FindByName("goOn")!);
        _game.Tap(_game.Find<DrawingCmd>().Node.FindByName("hint")!);
        var hint = _game.WaitFor<DrawingCmdHintWindow>();
        _game.Seconds(1);
        // Splitting on "Found:|1" gives one part more than there are matches, so Length - 1 counts
        // the pictures found once. Here one slot of three matches: two parts, one match.
        Assert.Equal((3, 1), (Slots(hint), hint.Texts().Split("Found:|1").Length - 1));
        _game.Picture("DrawingCmdHintWindow");
        _game.Tap(hint.Node.FindByName("continue")!);
        _game.Tap("Continue the story");
        _game.WaitForLine();

        _game.Tap(_game.Find<UIArtGalleryButton>());
        _game.WaitFor<ArtGalleryWindow>();
        _game.Seconds(1);
        _game.PictureInBothLanguages("ArtGalleryWindow");
        _game.Collect(_game.RowOf(QuestId));
        _game.AssertCrystals(15);
        // The gallery's achievement counts the pictures revealed, which is not the same deed as finding the rarest.
        _game.Collect(_game.RowOf("drawing_masterpieces"));
        // 18 is the 15 from the drawing quest plus 3 from the achievement's first stage.
        _game.AssertCrystals(18);
        Assert.Contains("|Done|", _game.RowOf(QuestId).Texts());
        // Collecting moved the row on to its next stage, so the single reveal now counts towards 5
        // instead of 1.
        Assert.Contains("Pictures revealed|1/5", _game.RowOf("drawing_masterpieces").Texts());
    }

    [Fact]
    public void A_russian_player_sees_the_hint_over_a_russian_lottery()
    {
        // The language is chosen in the menu, so a lottery is always drawn in the language the hint is read in.
        using var game = TestGame.Read(Lottery, crystals: 0, language: "Russian");
        game.Until(() => game.Root.Find<DrawingCmd>() is { IsShowDone: true });
        game.Tap("Открыть иллюстрацию");
        game.WaitForText("Нажмите, чтобы продолжить");
        game.Tap(game.Find<DrawingCmd>().Node.FindByName("goOn")!);
        game.Tap(game.Find<DrawingCmd>().Node.FindByName("hint")!);
        var hint = game.WaitFor<DrawingCmdHintWindow>();
        game.Seconds(1);

        Assert.Equal(3, hint.Texts().Split('|').Count(text => text == "Найдено:"));
        Assert.True(game.Sees("Продолжить историю"));
        Assert.False(game.Sees("Continue the story"));
        game.Picture("DrawingCmdHintWindow.ru");
    }

    [Fact]
    public void The_gallery_opened_at_the_lottery_counts_the_draw_just_made()
    {
        _game.Until(() => _game.Root.Find<DrawingCmd>() is { IsShowDone: true });
        _game.Tap("Reveal the picture");
        _game.WaitForText("Tap to continue");
        _game.Tap(_game.Find<DrawingCmd>().Node.FindByName("goOn")!);
        _game.WaitForText("Continue the story");

        // The gallery is opened while the lottery is still on screen, so the draw must count
        // before the story is continued.
        _game.Tap(_game.Find<UIArtGalleryButton>());
        _game.WaitFor<ArtGalleryWindow>();
        _game.Seconds(1);
        Assert.Contains("Pictures revealed|1/1", _game.RowOf("drawing_masterpieces").Texts());
        _game.Collect(_game.RowOf("drawing_masterpieces"));
        _game.AssertCrystals(3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void The_hint_and_the_row_show_as_many_pictures_as_fit(int pictures, int shown)
    {
        var windows = _game.Get<UIManager>();
        _game.WaitForText("Reveal the picture");
        var gallery = _game.Await(windows.Show(Enums.UIBaseType.ArtGalleryWindow));
        _game.Seconds(1);
        var tasks = Enumerable.Repeat(new { type = QuestId, extra = "unknown", progress = 7, total = 1 }, pictures);
        // Take on this one-element list yields no quest for 0 pictures and one quest for 2 or 5;
        // the number of pictures comes from the repeated tasks.
        var quests = new[] { new { id = "served", state = "inProgress", tasks } }.Take(pictures);
        // The gallery is already open when this list arrives, so its row has to be redrawn; the
        // hint is opened afterwards.
        _game.AnswerNext("/drawings/list", Wire.Ok(new { quests }));
        _game.Await(_game.Client.AppDrawingQuestList());

        var hint = _game.Await(windows.Show(Enums.UIBaseType.DrawingCmdHintWindow));

        // The progress of 7 is a marker: labels that read exactly "7" are the pictures in the row.
        // Five pictures give 3 in both places, while two give 2.
        Assert.Equal((shown, shown), (Slots(hint), gallery.Texts().Split('|').Count(text => text == "7")));
    }

    private static int Slots(UIBase hint) => hint.Texts().Split('|').Count(text => text == "Found:");
}
