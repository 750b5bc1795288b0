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
