/*
 * Builds one screen that mixes buttons, tabs, lists, bars, a text field and scrolling content,
 * plays it like a user and saves a picture of it. The theme and the source of sprite atlases are
 * put in place before the markup is shown, because its styles and sprites depend on them. The test
 * then fills in what the markup leaves open, the line of dialogue and the book cards, taps and
 * types, takes the picture and last checks the toggles and the visible texts.
 */
namespace Amberlane.Engine.Tests;

/// <summary>Every widget in the game's own theme. The picture is artifacts/screens/Widgets.png.</summary>
public sealed class GalleryTests
{
    /// <summary>
    /// The test finds parts of this markup by id, name or visible text, so renaming one here breaks
    /// it there. The button with the id card is only the pattern for the list's items, and is
    /// inactive so that it does not show itself.
    /// </summary>
    private const string Gallery = """
        <Node>
          <Image style="ground"/>
          <Column padding="48" spacing="32">
            <Row height="88" spacing="24">
              <Button style="icon" icon="icon_menu">
                <Node style="badge" text="3"/>
              </Button>
              <Label style="display" text="Every widget" align="Left" wrap="false" grow="1"/>
              <Button width="auto" height="88">
                <Panel style="pill"/>
                <Row padding="0 16 0 22" spacing="14">
                  <Image sprite="ui_rgba/crystal" size="60" mode="Contain"/>
                  <Label text="148" font="SemiBold" fontSize="40" wrap="false" color="ivory"/>
                  <Node size="56">
                    <Panel style="amber"/>
                    <Image sprite="icon_plus" size="40" color="quill"/>
                  </Node>
                </Row>
              </Button>
            </Row>
            <Row height="80" spacing="16" justify="Centre">
              <ToggleGroup attach="true"/>
              <Toggle style="tab" width="auto" text="Romance" isOn="true"/>
              <Toggle style="tab" width="auto" text="Drama"/>
              <Toggle style="tab" width="auto" text="Детектив"/>
            </Row>
            <Include src="section" text="Loved this week">
              <Label text="See all" font="SemiBold" fontSize="32" wrap="false" color="amber"/>
            </Include>
            <RecyclingList height="320" horizontal="true" item="#card" spacing="24">
              <Button id="card" width="300" active="false">
                <Panel style="card" shadow="ink/0.6"/>
                <Image sprite="rays" color="gold/0.35" size="260" y="36"/>
                <Image sprite="glow" color="amberLight/0.4" size="240" y="36"/>
                <Image sprite="ui_rgba/pack_crystal_3" size="170" y="36" mode="Contain"/>
                <Node style="tag" text="Love" fill="rose" textColor="ink" left="16" top="16"/>
                <Label name="title" style="name" bottom="24" height="64"/>
              </Button>
            </RecyclingList>
            <Column height="auto" padding="56 48 40 48">
              <Panel style="paper" stroke="gold/0.6" floating="true"/>
              <Row height="64" top="-32" left="40" width="auto" padding="0 28" spacing="14" floating="true">
                <Panel fill="plum" radius="999" stroke="gold" floating="true"/>
                <Image sprite="icon_spark" size="22" color="gold"/>
                <Label text="Maren" font="SemiBold" fontSize="36" wrap="false" color="ivory"/>
                <Image sprite="icon_spark" size="22" color="gold"/>
              </Row>
              <Label id="line" style="dialogue"/>
            </Column>
            <TextField style="field" hint="Your name..." limit="12"/>
            <Toggle style="check" text="Remind me of new chapters"/>
            <Bar style="bar" value="0.35"/>
            <Slider style="slider" value="0.7"/>
            <Row height="96" spacing="24">
              <Button style="primary" text="Read" grow="1"/>
              <Button style="secondary" text="Later" grow="1"/>
              <Button style="primary" text="Locked" grow="1" interactable="false"/>
              <Button style="icon" icon="icon_settings"/>
            </Row>
            <ScrollView grow="1">
              <Column spacing="24">
                <Button style="answer" text="Take the wheel"/>
                <Button style="answer" text="Stay below deck"/>
                <Button style="answer" text="Ask about the letters"/>
                <Button style="answer" text="Say nothing at all"/>
                <Button style="answer" text="Wave to the quay"/>
                <Button height="112">
                  <Panel fill="amberLight amberDeep" radius="32"/>
                  <Row padding="16 16 16 56" spacing="16">
                    <Label style="body" text="Take her hand" align="Left" color="quill" grow="1"/>
                    <Row width="auto" height="80" padding="0 28 0 20" spacing="14">
                      <Panel fill="ink" radius="24" floating="true"/>
                      <Image sprite="ui_rgba/crystal" size="60" mode="Contain"/>
                      <Label text="12" fontSize="42" wrap="false" color="ice"/>
                    </Row>
                  </Row>
                </Button>
              </Column>
            </ScrollView>
          </Column>
        </Node>
        """;

    [Fact]
    public void TheThemedWidgetsAnswerThePlayer()
    {
        using var scene = new TestScene();
        Theme.Current.Load(Bundles.App, Bundles.App.LoadAll<Template>());
        // Sprites reach the widgets on request: the handler gets a tag, reads the stored bundle
        // anew, and hands the atlas of that tag to provide.
        Atlases.Current.Requested += (tag, provide) =>
            provide(new Bundle(Repository.ReadBundle("sprite_storage_ui_v7")).Load<SpriteAtlas>(tag)!);
        var gallery = scene.Show(Gallery, Bundles.App);
        gallery.FindByName("line")!.Require<Label>().Text =
            "The ferry is <i>late</i>. Tickets were <s>12</s> <b>8</b> crowns, and <color=#C05672>nobody</color> minds.";
        var list = gallery.Find<RecyclingList>()!;
        // Fill is set before Count, so that cards have their writer by the time the count calls
        // for them. The index starts at 0, and the first title is Book 1.
        list.Fill = (index, card) => card.FindByName("title")!.Require<Label>().Text = $"Book {index + 1}";
        list.Count = 1000;

        // Tap takes a part of the visible text: Remind me finds the longer caption of the check
        // toggle.
        scene.Tap("Drama");
        scene.Tap("Remind me");
        scene.Tap("Take her hand");
        scene.Tap("Your name");
        scene.Type("Rosalind");
        // Shift and Left select the final d, which puts a selection into the picture.
        scene.Press(Key.Left, shift: true);
        // Taken before the assertions, so a failed check still leaves a picture to look at.
        scene.Picture("Widgets");

        // Toggles come in markup order: Romance, Drama, the third tab and the check. The tap on
        // Drama also turned Romance off, through the group in the same row.
        Assert.Equal([false, true, false, true], gallery.FindAll<Toggle>().Select(toggle => toggle.IsOn));
        // Cards are 300 wide with gaps of 24, so Book 4 begins at 3 * 324 = 972 and Book 5 at
        // 1296, beyond the edge of the list.
        Assert.True(scene.Sees("Rosalind") && scene.Sees("Book 4"));
        Assert.False(scene.Sees("Your name") || scene.Sees("Book 5"));
    }
}
