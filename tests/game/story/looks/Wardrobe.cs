using System.Numerics;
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
    /// The card that asks for a look's price stands between the figure, in sight above <paramref name="floor"/>, and the
    /// button that asked, clear of both: the player sees the look, and the confirming button is not where the tap landed.
    /// </summary>
    public static void AssertClear(SpendConfirmWindow window, Node figure, float floor, Node button)
    {
        var card = window.Node.FindByName("body")!.WorldRect;
        Assert.True(figure.WorldRect.Max.Y > floor + 600, $"the figure stands above {floor}: {figure.WorldRect}");
        Assert.True(card.Max.Y <= floor, $"the card {card} reaches over the figure above {floor}");
        Assert.True(card.Y > button.WorldRect.Max.Y, $"the card {card} is not above the button {button.WorldRect}");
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
