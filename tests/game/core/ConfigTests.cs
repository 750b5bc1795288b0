/*
 * Feeds JSON text to ConfigManager and checks what can be looked up afterwards and what is
 * refused. Load passes every text on under book id "b" with the message "loaded", and tests count
 * that message in the scene's log to learn how many loads were completed. LoadBook also returns
 * the stored book. The loaded configs are static members of ConfigManager, and the tests count on
 * finding them empty at the start.
 */
using Newtonsoft.Json;

namespace Amberlane.Game.Tests;

public sealed class ConfigTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Ids_match_in_any_case_and_a_bad_entry_hides_no_other()
    {
        _scene.ExpectError("characterId of");
        _scene.ExpectError("Couldn't find hair with id bob");
        var book = LoadBook("""
            { "characters": [{ "Id": "Anna", "BodyId": "first" }, {}, { "Id": "ben" }],
              "Hairs": null, "Reputations": [{ "Id": "love" }], "Unknown": 1 }
            """);

        Assert.Equal("first", book.FindCharacter("aNNa")?.BodyId);
        Assert.NotNull(book.FindCharacter("Ben"));
        Assert.Null(book.FindHair("bob"));
        Assert.Equal((true, false), (book.IsReputation("Love"), book.IsReputation("key")));
        // One error comes from the character without an id, the other from the search for bob. The
        // null list and the unknown member add none.
        Assert.Equal(2, _scene.Log.Count(line => line.Kind == LogKind.Error));
    }

    [Theory]
    [InlineData("Characters", "character")]
    [InlineData("Clothes", "cloth")]
    [InlineData("Locations", "location")]
    public void Twin_ids_stop_the_caching_at_the_second_and_the_book_is_not_kept(string list, string kind)
    {
        // The ids differ only in case and still collide; the message names the second one as
        // written.
        var json = $$"""{ "{{list}}": [{ "Id": "A" }, { "Id": "a" }], "Reputations": [{ "Id": "love" }] }""";

        Assert.Equal($"Duplicate {kind} id a", Assert.Throws<InvalidDataException>(() => LoadBook(json)).Message);
        Assert.Empty(ConfigManager.BookConfigData);
        Assert.Equal(0, _scene.Logged("loaded"));

        // The caches after the one with the twins are not built.
        var book = JsonConvert.DeserializeObject<BookConfigData>(json)!;
        Assert.Throws<InvalidDataException>(book.CacheData);
        Assert.False(book.IsReputation("love"));
    }

    [Fact]
    public void A_document_may_name_one_of_our_record_types()
    {
        // Only the last part of the type name has to match: the namespace and assembly given here
        // are not those of RewardData.
        var book = LoadBook("""{ "Items": [{ "$type": "Old.Place.RewardData, Elsewhere", "Id": "a", "Count": 3 }] }""");
        Assert.Equal(3, Assert.IsType<RewardData>(book.FindItem("a")).Count);
    }

    /// <summary>
    /// The last two texts are well-formed JSON but ask for a type that is not a record, one from
    /// the system and one from the game itself, deep inside a free-form attribute.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ broken")]
    [InlineData("""{"Cmds":[{"SayMenuCmdData":[{"Options":[{"Attributes":{"a":{"$type":"System.Object, mscorlib"}}}]}]}]}""")]
    [InlineData("""{"Cmds":[{"SayMenuCmdData":[{"Options":[{"Attributes":{"a":{"$type":"TimeManager"}}}]}]}]}""")]
    public void An_unreadable_document_or_a_foreign_type_fails_and_fills_nothing(string json)
    {
        Assert.ThrowsAny<JsonException>(() => LoadBook(json));
        Assert.Empty(ConfigManager.BookConfigData);
        Assert.Equal(0, _scene.Logged("loaded"));
    }

    [Fact]
    public void A_filled_slot_stays_but_an_empty_text_leaves_one_open()
    {
        Load(Enums.ConfigType.MainConfig, """{ "PriceFixer": 2 }""");
        Load(Enums.ConfigType.MainConfig, """{ "PriceFixer": 3 }""");
        Load(Enums.ConfigType.GameSettingsData, "");
        Load(Enums.ConfigType.GameSettingsData, """{ "ShowWindowDelay": 4 }""");
        Assert.Throws<ArgumentOutOfRangeException>("configType", () => Load(Enums.ConfigType.RateUsSettings, "{}"));

        Assert.Equal((2, 4), (ConfigManager.MainConfigData.PriceFixer, ConfigManager.GameSettings!.ShowWindowDelay));
        // Both loads of each of the two types are reported, even the one whose value is ignored
        // and the empty one. The unsupported type throws before its message.
        Assert.Equal(4, _scene.Logged("loaded"));
    }

    /// <summary>
    /// With a price of 3, the factor 1.5 gives 4.5 and so 5, and the discount 0.5 gives 1.5 and so
    /// 2. A missing factor leaves 7 at 7. A price of 0 stays 0 under the fixer but becomes 1 under
    /// the discount.
    /// </summary>
    [Theory]
    [InlineData("", 7, 7, 7)]
    [InlineData("{}", 7, 7, 7)]
    [InlineData("""{ "PriceFixer": 1.5, "Vip": { "VIPDiscount": 0.5 } }""", 3, 5, 2)]
    [InlineData("""{ "Vip": { "VIPDiscount": 0.5 } }""", 0, 0, 1)]
    public void Prices_round_up_and_are_not_free_for_want_of_a_factor(string config, int price, int fixedUp, int discounted)
    {
        Load(Enums.ConfigType.MainConfig, config);
        Assert.Equal((fixedUp, discounted), (Extensions.ApplyPriceFixer(price), Extensions.ApplyPriceDiscount(price)));
    }

    [Fact]
    public void Every_member_of_the_shipped_books_has_a_field()
    {
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        var files = Directory.GetFiles(Path.Combine(Repository.Content, "books"), "data.json", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a wrong folder would go unnoticed without this
        // check.
        Assert.NotEmpty(files);
        Assert.All(files, file => JsonConvert.DeserializeObject<BookConfigData>(File.ReadAllText(file), strict)!.CacheData());
    }

    private static void Load(Enums.ConfigType type, string json) =>
        ConfigManager.CreateConfigInstance(type, json, "loaded", bookId: "b");

    private static BookConfigData LoadBook(string json)
    {
        Load(Enums.ConfigType.BookConfig, json);
        return ConfigManager.BookConfigData["b"];
    }
}
