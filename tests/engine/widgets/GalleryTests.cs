namespace Amberlane.Engine.Tests;

/// <summary>Every widget in the game's own theme. The picture is artifacts/screens/Widgets.png.</summary>
public sealed class GalleryTests
{
    private const string Gallery = """
        <Node>
          <Image style="ground"/>
          <Column padding="64 48" spacing="36">
            <Label style="display" text="Every widget" uppercase="true" gradient="ivory gold" color="white"/>
            <Row height="80" spacing="16" justify="Centre">
              <ToggleGroup attach="true"/>
              <Toggle style="tab" width="auto" text="Romance" isOn="true"/>
              <Toggle style="tab" width="auto" text="Drama"/>
              <Toggle style="tab" width="auto" text="Детектив"/>
            </Row>
            <RecyclingList height="340" horizontal="true" item="#card" spacing="24">
              <Button id="card" width="300" active="false">
                <Panel style="card"/>
                <Image sprite="icon_book" color="gold" size="128" y="40"/>
                <Label style="name" bottom="24" height="64"/>
              </Button>
            </RecyclingList>
            <Column height="auto" padding="40 48">
              <Panel style="paper" floating="true"/>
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
        var gallery = scene.Show(Gallery, Bundles.App);
        gallery.FindByName("line")!.Require<Label>().Text =
            "The ferry is <i>late</i>. Tickets were <s>12</s> <b>8</b> crowns, and <color=#C05672>nobody</color> minds.";
        var list = gallery.Find<RecyclingList>()!;
        list.Fill = (index, card) => card.Find<Label>()!.Text = $"Book {index + 1}";
        list.Count = 1000;

        scene.Tap("Drama");
        scene.Tap("Remind me");
        scene.Tap("Wave to the quay");
        scene.Tap("Your name");
        scene.Type("Rosalind");
        scene.Press(Key.Left, shift: true);
        scene.Picture("Widgets");

        Assert.Equal([false, true, false, true], gallery.FindAll<Toggle>().Select(toggle => toggle.IsOn));
        Assert.True(scene.Sees("Rosalind") && scene.Sees("Book 4"));
        Assert.False(scene.Sees("Your name") || scene.Sees("Book 5"));
    }
}
