/*
 * Checks the encrypted files that RecordFile writes and reads, and which of them SaveManager
 * loads. The constructor binds the key settings before any file is touched and loads a main config
 * with three keys, by which a default state can be recognised. The tests then write files, whole
 * or damaged, and read them back.
 */
using System.Security.Cryptography;

namespace Amberlane.Game.Tests;

public sealed class RecordFileTests : IDisposable
{
    private readonly TestScene _scene = new();
    private readonly string _path;

    public RecordFileTests()
    {
        _scene.Runtime.Services.Bind(new BuildSettings { RecordKey = "Kp7wQm2z", RecordVector = "Tn4-Vbx9" }).Build();
        ConfigManager.CreateConfigInstance(Enums.ConfigType.MainConfig, """{ "StartItems": { "key": 3 } }""", "");
        _path = RecordFile.PathOf("record");
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The document begins with its own length, and zeros fill it up to the 8-byte blocks of DES. A
    /// length of 32 fits exactly and gets no extra block; one more letter makes 33 and so 40.
    /// </summary>
    [Theory]
    [InlineData("abcdefg", 32, 32)]
    [InlineData("abcdefgh", 33, 40)]
    public void A_record_is_one_zero_filled_document_under_the_configured_key(string id, int documentBytes, int fileBytes)
    {
        RecordFile.Write(_path, new CountableItemData { Id = id });
        using var cipher = DES.Create();
        cipher.Key = "Kp7wQm2z"u8.ToArray();
        var plain = cipher.DecryptCbc(File.ReadAllBytes(_path), "Tn4-Vbx9"u8, PaddingMode.None);

        Assert.Equal((documentBytes, fileBytes), (BitConverter.ToInt32(plain), plain.Length));
        Assert.Equal(id, RecordFile.Read<CountableItemData>(_path)!.Id);
    }

    [Fact]
    public void A_value_of_a_general_field_comes_back_as_its_own_type()
    {
        var state = new CmdState();
        // Looks like a date but must come back as the same string, not as a parsed date.
        state.CmdInfos["text"] = new() { Info = "2027-03-03T10:00:00Z" };
        state.CmdInfos["record"] = new() { Info = new CostData { Count = 4 } };
        RecordFile.Write(_path, state);
        var read = RecordFile.Read<CmdState>(_path)!.CmdInfos;

        Assert.Equal("2027-03-03T10:00:00Z", read["text"].Info);
        Assert.Equal(4, Assert.IsType<CostData>(read["record"].Info).Count);
    }

    [Theory]
    [InlineData("save.bak save.new save.data", "save.data")]
    [InlineData("save.bak save.new", "save.new")]
    [InlineData("save.bak", "save.bak")]
    [InlineData("other", null)]
    public void The_local_state_is_read_from_the_best_file_left(string files, string? expected)
    {
        foreach (var name in files.Split(' '))
        {
            // Each file holds its own name, so the loaded state tells which one was read. The best
            // file is written last.
            RecordFile.Write(RecordFile.PathOf(name), new GameState { QuestsState = { lastBookId = name } });
        }

        Assert.Equal(expected, new SaveManager().Load().QuestsState.lastBookId);
    }

    /// <summary>
    /// The last text is 16 bytes long, two whole blocks, so unlike the others its length alone does
    /// not give it away.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("odd")]
    [InlineData("under another key")]
    [InlineData("sixteen letters.")]
    public void A_damaged_local_state_is_reported_and_gives_the_default(string content)
    {
        _scene.ExpectError("Unable to load save file.");
        File.WriteAllText(SaveManager.SaveFilePath, content);

        Assert.Equal(3, new SaveManager().Load().InventoryManagerState.Items["key"]);
        Assert.Equal(1, _scene.Logged("Unable to load save file."));
    }
}
