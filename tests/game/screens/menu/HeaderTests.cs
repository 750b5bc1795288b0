/*
 * Guards the layout of the menu's top edge by measuring rectangles and reading rendered pixels.
 * The first test forces every side button and each pair of hints into view with their longest
 * texts, collects the places of all parts and fails if two with different owners overlap; it then
 * checks each button's plate and sign against its icon. The second scrolls the featured page under
 * the header and compares the colours at the list's edge with the ground beside it.
 */
namespace Amberlane.Game.Tests;

/// <summary>The menu's header: the logo, the counters and their hints, and the side buttons with their plates and signs.</summary>
public sealed class HeaderTests
{
    // The widest that each hint can read: a countdown of hours, and a multiplier offer's.
    private const string Hours = "23:59:59";

    /// <summary>
    /// Runs in two languages, since the widths of the translated texts decide whether the parts
    /// still fit.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "")]
    [InlineData("Russian", ".ru")]
    public void Nothing_in_the_header_covers_anything_else_with_the_longest_texts(string language, string suffix)
    {
        using var game = TestGame.Start(language: language);
        game.WaitForText(LocalizationUtils.GetTranslation("ui/menu/tab_featured")!);
        var panel = game.Find<TopPanel>().Node;
        var keyHints = new[] { "ui/menu/top_panel/bank_ad_key_cloud_txt", "ui/widget/menu_helper/text", Multiplier };
        var crystalHints = new[] { "ui/menu/top_panel/bank_ad_cloud_txt", Multiplier };
        // Comes before the hints are set, because it lets frames pass and those could rewrite the
        // hint texts.
        ShowEverySideButton(game);

        // Three key hints with two crystal hints give six pairs, each laid out and checked by
        // itself.
        foreach (var (keyHint, crystalHint) in keyHints.SelectMany(key => crystalHints.Select(crystal => (key, crystal))))
        {
            // No frame passes, so that the panel's own updates leave these texts alone.
            var key = Hint(panel, "keyCloud", keyHint);
            var crystal = Hint(panel, "cryCloud", crystalHint);
            // Lays the panel out at once, so that the rectangles below belong to the new texts
            // without a frame passing.
            panel.ArrangeNow();
            if (keyHint == Multiplier && crystalHint == Multiplier)
            {
                game.Picture("MenuHeader" + suffix);
            }

            var parts = new List<(string Owner, string Name, Rect Place)>
            {
                ("logo", "the logo", LogoText(panel)),
                ("keys", "the key counter", panel.FindByName("keys")!.WorldRect),
                ("crystals", "the crystal counter", panel.FindByName("crystals")!.WorldRect),
                ("key hint", $"the key hint \"{key.label.Text}\"", key.Node.WorldRect),
                ("crystal hint", $"the crystal hint \"{crystal.label.Text}\"", crystal.Node.WorldRect),
            };
            // The parts of a button carry its name as their owner, which lets a plate touch its
            // own ring without failing.
            parts.AddRange(SideButtons(game).SelectMany(button => Parts(button).Select(part => (button.Name, part.Name, part.Place))));
            // Takes each pair once by pairing a part with those of a higher index: four parts give
            // six pairs.
            foreach (var (i, j) in parts.Index().SelectMany(a => parts.Index().Where(b => b.Index > a.Index).Select(b => (a.Item, b.Item))))
            {
                Assert.False(i.Owner != j.Owner && i.Place.Overlaps(j.Place), $"{i.Name} {i.Place} overlaps {j.Name} {j.Place}");
            }
        }

        foreach (var button in SideButtons(game).SelectMany(place => place.FindAll<Button>()).Where(button => button.Node.ActiveInTree))
        {
            AssertTheLabelAndTheSignClearTheIcon(button);
        }
    }

    [Fact]
    public void A_list_scrolled_up_fades_out_under_the_header_instead_of_being_cut_against_it()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var page = game.Find<UIFeatured>().Node.Find<ScrollView>()!;
        // Eight small steps are checked one by one, so that texts and pictures cross the edge at
        // different heights.
        for (var step = 0; step < 8; step++)
        {
            game.Wheel(Screen.Centre, down: 1);
            game.Seconds(0.5);

            // Where the list leaves the screen, what passes is drawn no stronger than the ground around it.
            using var bitmap = game.Render();
            var scale = bitmap.Width / Screen.Width;
            // World Y grows upwards and bitmap rows count downwards, so the list's top edge is
            // subtracted from the screen height. Rounding up starts at the first row wholly inside
            // the list.
            var edge = (int)MathF.Ceiling((Screen.Height - page.Node.WorldRect.Max.Y) * scale);
            // Covers the first four units of the list below its edge; at a scale of 2 these are
            // eight rows.
            for (var row = edge; row < edge + (4 * scale); row++)
            {
                // Sampled near the left margin of the same row, so a ground that changes with
                // height is compared with itself.
                var ground = bitmap.GetPixel((int)(8 * scale), row);
                for (var x = 700 * scale; x < 1104 * scale; x++)
                {
                    var pixel = bitmap.GetPixel((int)x, row);
                    // The channel that differs most decides: differences of 5, 20 and 2 give 20,
                    // which passes.
                    var difference = Math.Max(Math.Abs(pixel.Red - ground.Red), Math.Max(
                        Math.Abs(pixel.Green - ground.Green), Math.Abs(pixel.Blue - ground.Blue)));
                    Assert.True(difference < 24, $"at offset {page.Offset}, {pixel} at the list's edge against the ground {ground}");
                }
            }
        }

        // Shows that the list did move more than 300 units; a list standing still would pass the
        // colour checks for nothing.
        Assert.True(page.Offset.Y > 300);
        game.Picture("Featured_scrolled");
    }

    private static string Multiplier => "ui/menu/top_panel/bank_multiplier_cloud_txt";

    private static UICloudWidget Hint(Node panel, string name, string term)
    {
        var cloud = panel.FindByName(name)!.Require<UICloudWidget>();
        // The clouds of one counter sit in neighbouring spots. Leaving on just the spot of the
        // wanted cloud keeps another hint from being measured with it.
        foreach (var spot in cloud.Node.Parent!.Parent!.Children)
        {
            spot.Active = spot == cloud.Node.Parent;
        }

        cloud.Show();
        // Full strength is set directly, because no frame passes in which a fade could finish.
        cloud.alphaGroup.Alpha = 1;
        // The same values are passed for each term, whichever of the placeholders it uses.
        cloud.SetText(LocalizationUtils.Format(term, ("COUNTDOWN", Hours), ("MULTIPLIER_COUNT", "10"), ("TIME_COUNT", Hours)));
        return cloud;
    }

    private static void ShowEverySideButton(TestGame game)
    {
        var offer = MenuHelper.instance.menuViewSwitch;
        offer.Node.Active = true;
        var (vip, bonus) = (MenuHelper.instance.vipBtn.Node, MenuHelper.instance.endChapterBonusBtn.Node);
        bonus.Active = true;

        // The two that share a place take turns; in between, both stand still in it.
        game.Until(() => !vip.Require<Button>().Enabled);
        // Having first seen the vip button disabled, this catches the start of a pause between two
        // turns and not the end of one.
        game.Until(() => vip.Require<Button>().Enabled && bonus.Require<Button>().Enabled);
        // Written after the waits, as a running timer could replace the text during them.
        offer.timerText.Text = Hours;
        game.Find<UIRewardBookButton>().Node.Find<Label>()!.Text = LocalizationUtils.GetTranslation("ui/widget/reward_book_btn/icon");
    }

    /// <summary>The side buttons that are shown, those that take turns in one place as one.</summary>
    private static List<Node> SideButtons(TestGame game) =>
    [
        .. new[] { game.Find<MenuHelper>().Node, game.Find<SideButtonsDock>().Node }
            .SelectMany(view => view.FindAll<Button>())
            .Where(button => button.Node.ActiveInTree && (button.Node.FindByName("plate") != null || button.Node.Get<UIMoneyboxButon>() != null))
            .Select(button => button.Node.FindAbove<ButtonSwitcher>()?.Node ?? button.Node)
            .Distinct(),
    ];

    /// <summary>
    /// The label's box can be wider than its text, so the measured width replaces the box's own and
    /// empty space does not count as an overlap.
    /// </summary>
    private static Rect LogoText(Node panel)
    {
        var label = panel.FindByName("plain")!.Find<Label>()!;
        var box = label.Node.WorldRect;
        return box with { Width = label.MeasureWidth() };
    }

    /// <summary>The ring, the plate and the corner sign of a side button, each on its own.</summary>
    private static IEnumerable<(string Name, Rect Place)> Parts(Node button) => button.FindAll<Graphic>()
        .Where(graphic => graphic.Node.ActiveInTree && graphic.Alpha > 0 && graphic is not (ParticleEffect or Label))
        .Select(graphic => ($"{graphic.Node.Path}", graphic.Node.WorldRect));

    private static void AssertTheLabelAndTheSignClearTheIcon(Button button)
    {
        // Each side button must have an image named "icon"; First throws if there is none.
        var icon = button.Node.FindAll<Image>().First(image => image.Node.Name == "icon").Node.WorldRect;
        foreach (var sign in button.Node.FindAll<Label>().Where(label => label.Node.Parent!.Name.EndsWith("_sign")))
        {
            Assert.False(sign.Node.Parent!.WorldRect.Overlaps(icon), $"the sign \"{sign.Text}\" covers the icon of {button.Node.Name}");
        }

        // Any active panel with a label somewhere in it counts as a plate. The check that some
        // exist keeps the loop from passing over nothing.
        var plates = button.Node.FindAll<Panel>().Where(panel => panel.Node.ActiveInTree && panel.Node.Find<Label>() != null).ToList();
        Assert.NotEmpty(plates);
        foreach (var plate in plates)
        {
            var label = plate.Node.Find<Label>()!;
            Assert.False(plate.Node.WorldRect.Overlaps(icon), $"the plate of {button.Node.Name} covers its icon");
            // Compares the width the text needs with the width its label has, which catches a
            // translation too long for its plate.
            Assert.True(label.MeasureWidth() <= label.Node.Width, $"\"{label.Text}\" is wider than the plate of {button.Node.Name}");
        }
    }
}
