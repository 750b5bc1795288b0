/*
 * Walks one Russian book through the lottery, a shop sign and a photo, comparing pictures and
 * looking for translated text. Tapping by caption is itself a check, since a button left in
 * English would not be found.
 */
namespace Amberlane.Game.Tests;

public sealed class StagePictureTests
{
    [Fact]
    public void The_lottery_the_layer_items_and_the_photo_speak_russian()
    {
        // Weights of 1 and 1e-9 make the first artwork practically certain, which keeps the
        // lottery's picture the same from run to run.
        using var game = TestGame.Read(
            new TestBook("""
                SetLocation$Set$square$ToMiddle
                Drawing
                SetLocation$Set$chart_shop$ToLeft
                LayerLocation$chart_shop$sign$Show
                SetLocation$Look
                SetLocation$Set$chart_shop$ToMiddle
                ShotCharacter$You$smile$square$ToMiddle$photo
                LayerLocation$chart_shop$photo$Show
                SetLocation$Look
                """)
            {
                Cmds = """
                    "DrawingCmdData": [{ "CmdId": "V2", "Costs": [{ "Id": "crystal", "Count": 3 }],
                      "Items": { "art_lanterns": 1, "art_lighthouse": 1e-9 } }]
                    """,
            },
            language: "Russian");
        game.Until(() => game.Root.Find<DrawingCmd>() is { IsShowDone: true });
        game.Picture("DrawingCmd_start_ru");
        game.Tap("Открыть иллюстрацию");
        game.Tap("Пропустить");
        game.WaitForText("Нажмите, чтобы продолжить");
        game.Tap(game.Find<DrawingCmd>().Node.FindByName("goOn")!);
        game.WaitForText("Продолжить историю");
        game.Seconds(1);
        game.Picture("DrawingCmd_ru");
        Assert.True(game.Sees("Попробовать ещё раз"));
        game.Tap("Продолжить историю");

        // Leaving the lottery at V2 lets V3 and V4 run by themselves, so the sign is already up at
        // this look.
        game.WaitAtLook(5);
        game.Picture("LayerLocationCmd_ru");
        Assert.True(game.Sees("Карты Лунд"));

        game.GoOnToLook(9);
        game.Picture("ShotCharacterCmd_ru");
        // V7 takes the shot before V8 shows the photo layer; a sprite here means the shot reached
        // the print.
        Assert.NotNull(game.Layers.Node.FindByName("print")!.Require<Image>().Sprite);
    }
}
