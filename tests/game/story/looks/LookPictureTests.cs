/*
 * Walks one chapter through four choice views that show a large figure, compares each with its
 * stored picture and checks that no translation key is left on screen. It runs once in English and
 * once in Russian, each with its own interface pack, and the suffix keeps the two sets of pictures
 * apart.
 */
using static Amberlane.Game.Tests.Dialogue;

namespace Amberlane.Game.Tests;

public sealed class LookPictureTests
{
    [Theory]
    [InlineData("", Languages.English, "cmd_pack_default_v7")]
    [InlineData("_ru", "Russian", "cmd_pack_verel")]
    public void Every_view_with_a_large_figure_shows_translated_texts(string suffix, string language, string pack)
    {
        // The four commands become V2 to V5, which is why the configuration below uses those ids.
        // Texts such as harbour/ch_1/V25 are keys, so a missing translation would show up as text
        // starting with "harbour/".
        var chapter = Chapter(
            """
            SelectItem$Character
            SelectItem$Cloth
            SelectOption$harbour/ch_1/V25$Elias$smile$harbour/ch_1/V25_a$harbour/ch_1/V25_b
            SelectCharacterOption
            """,
            $$"""
            "SelectItemCmdData": [
              { "CmdId": "V2", "CharacterId": "You", "EmotionId": "smile",
                "Options": [{ "Id": "you_body_2" }, { "Id": "you_body_1" }, { "Id": "you_body_3" }] },
              { "CmdId": "V3", "CharacterId": "You", "EmotionId": "smile", "UseDefaultOption": true,
                "Options": [{ "Id": "you_gown", {{Crystals8}} }, { "Id": "you_knit" }, { "Id": "you_sundress" }] }],
            "SelectOptionCmdData": [{ "CmdId": "V4", "Options": [
              { {{Crystals8}}, "ShowReputation": true, {{Reward("harbour_elias_up")}} }] }],
            "SelectCharacterOptionCmdData": [{ "CmdId": "V5", "CharacterOptions": [
              { "CharacterId": "Theo", "EmotionId": "smile", "ClothId": "theo_formal",
                "Option": { "NameKey": "harbour/ch_3/S2_b_prompt", "DescriptionKey": "harbour/ch_3/S2_b" } },
              { "CharacterId": "Elias", "Option": {} }, { "CharacterId": "Noor", "Option": {} }] }]
            """);
        using var game = TestGame.Read(
            chapter with { Listing = $$""" "Attributes": { "ui_variant": "{{pack}}" } """ }, language: language);
        string[] pictures = ["SelectItemCmd_body", "SelectItemCmd", "SelectOptionCmd", "SelectCharacterOptionCmd"];
        // The order of the names must follow the order of the commands: index 0 is V2, the body
        // choice, and index 3 is V5, the carousel.
        foreach (var (index, picture) in pictures.Index())
        {
            game.ReadTo($"V{index + 2}");
            game.Seconds(3);
            game.Picture(picture + suffix);
            Assert.NotEmpty(game.VisibleTexts());
            Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith("ui/") || text.StartsWith("harbour/"));
            if (index < pictures.Length - 1)
            {
                // Forces the story along the first edge without choosing or paying. The last view
                // is skipped because no command follows it.
                game.Player.NextCmd(0, force: true);
            }
        }
    }
}
