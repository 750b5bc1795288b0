/*
 * Checks how a character is drawn on the story's stage, as layered sprites or as a skeleton, and
 * how the small look cells render it. Tests instantiate a CharacterView over a plain location,
 * give it a character and emotion, let game time pass and read the sprites back. Two places are
 * inspected: the layers under the snapshot helper, read by Baked, and the view's own layers, read
 * by Layer, which carry the snapshot and the two faces that cross-fade. Game time has to be
 * advanced explicitly between steps, because a first emotion and a fade take about a second or
 * more to settle.
 */
namespace Amberlane.Game.Tests;

public sealed class CharacterTests
{
    private static readonly TestBook Scenery = new("SetLocation$Set$quay$ToMiddle\nSetLocation$Look");

    [Theory]
    [InlineData("sad", "you_face_1_sad")]
    [InlineData("wonder", "you_face_1_neutral")]
    public void A_first_emotion_is_baked_in_and_the_next_fades_across(string emotion, string baked)
    {
        using var game = TestGame.Read(Scenery);
        var view = NewView(game);
        view.SetData("You", "smile", animateEmotion: true);
        // The first emotion is not baked at once: the neutral face stands in the layers until the
        // animation is over, and the smile replaces it within 1.1 seconds.
        Assert.Equal("you_face_1_neutral", Baked(view, "face"));
        game.Seconds(1.1);
        Assert.Equal("you_face_1_smile", Baked(view, "face"));
        var snapshot = Layer(view, "snapshot").Sprite;

        view.SetData("You", emotion, animateEmotion: true);

        var (first, second) = (Layer(view, "faceFirst"), Layer(view, "faceSecond"));
        // At the start of a fade the old smile is fully opaque in the first face layer and the
        // second is transparent; 1.6 seconds later the two have swapped. For "wonder" the face
        // beneath is the neutral one, although the second layer does show the wonder face.
        Assert.Equal((baked, "you_face_1_smile", 1f, 0f), (Baked(view, "face"), first.Sprite!.Name, first.Alpha, second.Alpha));
        game.Seconds(1.6);
        Assert.Equal(($"you_face_1_{emotion}", 0f, 1f), (second.Sprite!.Name, first.Alpha, second.Alpha));
        // The fade plays on the face layers only, so the snapshot has to remain the same sprite
        // object throughout.
        Assert.Same(snapshot, Layer(view, "snapshot").Sprite);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2)]
    public void Nothing_of_one_character_shows_on_the_next(double secondsBetween)
    {
        using var game = TestGame.Read(Scenery);
        // Noor's hair and cloth are set to ids that have no sprites, so anything left over from
        // You's hair or clothes would show up on her.
        var noor = game.Books.CurBookState!.Characters["Noor"];
        (noor.HairId, noor.ClothId) = ("missing", "missing");
        game.ExpectError("missing");
        // A fresh view serves as the reference: whatever the used view shows beyond it must come
        // from its earlier character. A gap of 0.5 seconds switches while the first smile is still
        // animating, and 2 seconds switches after it has settled.
        var (used, fresh) = (NewView(game), NewView(game));
        used.SetData("You", "smile", animateEmotion: true);
        game.Seconds(secondsBetween);

        used.SetData("Noor", "sad", animateEmotion: true);
        fresh.SetData("Noor", "sad", animateEmotion: true);

        // The waits add up, so the two views are compared about 0.1, 0.7 and 2.7 seconds after the
        // switch, during the animation as well as after it.
        foreach (var seconds in (double[])[0.1, 0.6, 2])
        {
            game.Seconds(seconds);
            Assert.Equal(Stage.Looks(fresh.Node), Stage.Looks(used.Node));
        }
    }

    [Fact]
    public void Looks_are_tried_on_without_being_saved_and_a_saved_change_is_followed()
    {
        using var game = TestGame.Read(Scenery);
        var view = NewView(game);
        view.SetData("You", "smile", animateEmotion: false);

        view.SetCloth("you_gown");
        view.SetCharacter("you_body_2", "flirty");
        // The gown tried on first survives the later change of body, and the face follows the body
        // to its second set. The hair is still the saved one.
        Assert.Equal(["you_body_2", "you_face_2_neutral", "you_hair_bob", "you_hair_bob_back", "you_gown"], Look());

        game.Books.CurBookState!.Characters["You"].HairId = "you_hair_updo";
        game.Bus.HandleCharacterViewChanged("You");
        // The notification makes the view read the saved state again. The new hairstyle appears,
        // and the body and gown that were only tried on give way to the saved body and coat.
        Assert.Equal(["you_body_1", "you_face_1_neutral", "you_hair_updo", "you_hair_updo_back", "you_coat"], Look());

        game.ExpectError("Character with id:Nobody not found");
        view.SetData("Nobody", "smile", animateEmotion: false);

        IEnumerable<string?> Look() =>
            ((string[])["body", "face", "hair", "hairBack", "cloth"]).Select(layer => Baked(view, layer));
    }

    [Fact]
    public void A_skeleton_keeps_its_time_across_emotions_and_goes_with_its_character()
    {
        using var game = TestGame.Start();
        game.OpenBook("verel");
        // The first line is told at the station: the conductor stands on the platform, behind the line box.
        game.ReadTo("V6");
        var line = game.Root.FindAll<SayCmdContainerHelper>().Single(box => box.Node.ActiveInTree).Node;
        var view = NewView(game, line.Parent!);
        // Taking the line box's own index under the same parent puts the view just before it, so
        // that the character is drawn behind the box as on a real stage.
        view.Node.Index = line.Index;
        view.SetData("Casimir", "smile", animateEmotion: true);
        var skeleton = view.Node.Find<Skeleton>()!;
        var skin = skeleton.Worn;
        game.Seconds(1);
        game.Picture("CharacterAnimHelper");

        view.SetData("Casimir", "angry", animateEmotion: true);
        Assert.Equal(("angry", skin), (skeleton.Playing!.Name, skeleton.Worn));
        // After one second of "smile" the new animation already stands at about one second. Had it
        // begun afresh, the time would be near zero.
        Assert.InRange(skeleton.PlayingTime, 0.9, 1.1);

        view.SetHair("none");
        // Removing the hair must touch that slot alone, so the cloth attachment is checked as
        // well.
        Assert.Null(skeleton.Worn!.Find("hair", "hair"));
        Assert.NotNull(skeleton.Worn.Find("cloth", "cloth"));

        view.SetData("You", "smile", animateEmotion: true);
        Assert.True(skeleton.IsDestroyed);
        Assert.True(Layer(view, "snapshot").IsLive);
    }

    [Fact]
    public void Sprites_given_to_a_skeleton_replace_those_of_its_template_skin()
    {
        using var game = TestGame.Start();
        // Sprites and slots are paired by position: the star goes to the hat, the gift to the bag.
        // The template skin has an attachment for the hat only, so the star takes the heart's
        // place and the gift is not worn, which leaves exactly one attachment.
        var node = game.Show("""
            <Node>
              <CharacterAttachmentHelper sprite="icon_star icon_gift" slotId="hat bag"/>
              <Skeleton>
                <BoneSlot name="hat"/>
                <BoneSlot name="bag"/>
                <Skin name="template"><Attachment slot="hat" sprite="icon_heart"/></Skin>
              </Skeleton>
            </Node>
            """);
        game.Frames();

        Assert.Equal("icon_star", Assert.Single(node.Find<Skeleton>()!.Worn!.Attachments).Sprite!.Name);
    }

    [Fact]
    public void A_cell_renders_once_for_each_look_and_the_large_view_outlives_it()
    {
        using var game = TestGame.Read(Scenery);
        game.WaitAtLook(2);
        var view = NewView(game);
        view.SetData("You", "smile", animateEmotion: false);
        var row = game.Show("""
            <Row bottom="200" height="312" spacing="32" justify="Centre">
              <Include src="look_cell" isInDressingRoom="true"/>
              <Include src="look_cell"/>
            </Row>
            """);
        var cells = row.FindAll<CharacterViewMini>();
        var taps = new List<int>();
        cells[0].SetData(Cell(0, "you_knit", Enums.SelectableItemType.Hair, isPicked: true));
        cells[1].SetData(Cell(1, "you_raincoat"));
        var raincoat = cells[1].GetActualRawImage().Sprite!;

        cells[1].SetData(Cell(1, "you_raincoat"));
        // Cell builds a new data object with a new clone each time, so keeping the same sprite
        // shows that looks are compared by their content and not by reference.
        Assert.Same(raincoat, cells[1].GetActualRawImage().Sprite);
        cells[1].SetData(Cell(1, "you_gown"));
        // Rendering another look gives up the picture of the previous one, so a sprite taken from
        // a cell must not be kept beyond the cell's next change.
        Assert.Null(raincoat.Picture);

        game.Tap(cells[0]);
        game.Tap(cells[1]);
        // Only the second cell's tap arrives; the first cell, which is picked and in the dressing
        // room, does not report its own.
        Assert.Equal([1], taps);
        game.Picture("CharacterViewMini");
        // The tap ran show, which put the gown on the large view. The look is noted before the row
        // is destroyed and compared afterwards, so the large view must not depend on a picture
        // that goes with its cell.
        var inHerGown = Stage.Looks(Layer(view, "snapshot").Node);
        row.Destroy();
        Assert.Equal(inHerGown, Stage.Looks(Layer(view, "snapshot").Node));

        CharacterViewMini.Data Cell(int index, string cloth, Enums.SelectableItemType type = default, bool isPicked = false)
        {
            // The clone keeps the cloth of a cell out of the saved character state, which the
            // large view also follows.
            var look = game.Books.CurBookState!.Characters["You"].Clone();
            look.ClothId = cloth;
            return new CharacterViewMini.Data
            {
                BookConfigData = game.Books.CurBookConfig,
                CharacterId = "You",
                CharacterState = look,
                EmotionId = "smile",
                ItemType = type,
                ViewId = index,
                IsPicked = isPicked,
                CharacterView = view,
                OnButtonClickEvent = (tapped, show) =>
                {
                    taps.Add(tapped);
                    show();
                },
            };
        }
    }

    private static CharacterView NewView(TestGame game, Node? parent = null) =>
        GameApp.AppTemplate("CharacterView").Instantiate<CharacterView>(parent ?? game.Root);

    private static Image Layer(CharacterView view, string name) => view.Node.Find(name)!.Require<Image>();

    /// <summary>
    /// Returns null when the layer exists but has no sprite; a layer that is absent altogether
    /// makes the test fail instead.
    /// </summary>
    private static string? Baked(CharacterView view, string layer) =>
        view.Node.Find<CharacterViewSnapshotHelper>()!.Node.FindByName(layer)!.Require<Image>().Sprite?.Name;
}
