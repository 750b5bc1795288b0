using System.Numerics;
using SkiaSharp;
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

/// <summary>Choices of a look, and the player's hands on a carousel.</summary>
internal static class Wardrobe
{
    public const string ChooseLook = "Choose this look";
    public const string Gown = $$"""{ "Id": "you_gown", {{Crystals8}} }""";

    public static string LookChoice(string vertex, string options, bool withDefault = false, string character = "You") => $$"""
        { "CmdId": "{{vertex}}", "CharacterId": "{{character}}", "EmotionId": "smile",
          "UseDefaultOption": {{(withDefault ? "true" : "false")}}, "Options": [{{options}}] }
        """;

    public static string Free(params string[] ids) => string.Join(", ", ids.Select(id => $$"""{ "Id": "{{id}}" }"""));

    /// <summary>The name of the sprite on one layer of the large figure.</summary>
    public static string? Layer(Node view, string layer) =>
        view.Find<CharacterView>()!.Node.FindByName(layer)!.Require<Image>().Sprite?.Name;

    /// <summary>
    /// Taps the button that asks for a look's price, and finds the card standing between the figure, in sight above
    /// <paramref name="floor"/>, and the button, clear of both: the player still sees the look plainly, and the confirming
    /// button is not where the tap landed.
    /// </summary>
    public static SpendConfirmWindow AskAndFindTheFigureInSight(TestGame game, Node figure, float floor, Node button)
    {
        var above = figure.WorldRect with { Y = floor, Height = figure.WorldRect.Max.Y - floor };
        Assert.True(above.Height > 600, $"the figure stands above {floor}: {figure.WorldRect}");
        using var before = game.Render();

        game.Tap(button);
        var window = game.WaitFor<SpendConfirmWindow>();
        game.Seconds(0.5);

        var card = window.Node.FindByName("body")!.WorldRect;
        Assert.True(card.Max.Y <= floor, $"the card {card} reaches over the figure above {floor}");
        Assert.True(card.Y > button.WorldRect.Max.Y, $"the card {card} is not above the button {button.WorldRect}");
        using var asking = game.Render();
        var kept = Brightness(asking, above) / Brightness(before, above);
        Assert.True(kept > 0.6, $"the shade leaves the figure {kept:P0} of its brightness");
        return window;
    }

    private static double Brightness(SKBitmap picture, Rect area)
    {
        var scale = picture.Width / Screen.Width;
        var (sum, count) = (0.0, 0);
        for (var y = (int)((Screen.Height - area.Max.Y) * scale); y < (int)((Screen.Height - area.Min.Y) * scale); y++)
        {
            for (var x = (int)(area.Min.X * scale); x < (int)(area.Max.X * scale); x++)
            {
                var pixel = picture.GetPixel(x, y);
                (sum, count) = (sum + (0.3 * pixel.Red) + (0.59 * pixel.Green) + (0.11 * pixel.Blue), count + 1);
            }
        }

        return sum / count;
    }

    extension(TestGame game)
    {
        public CharacterState Heroine => game.Books.CurBookState!.Characters["You"];

        /// <summary>Drags across the figure, and lets the switch end.</summary>
        public void Swipe(float right, float up = 0)
        {
            var from = Screen.Centre + new Vector2(0, 200);
            game.Drag(from, from + new Vector2(right, up));
            game.Seconds(1.5);
        }

        /// <summary>Taps the node of that name, and lets the movement end.</summary>
        public void Press(Node view, string name)
        {
            game.Tap(view.FindByName(name)!);
            game.Seconds(2);
        }
    }
}
