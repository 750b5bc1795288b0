using System.Text.Json.Nodes;
using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// A test's own chapter. It takes the place of the first chapter of the sample book, and so has that book's characters,
/// locations, music and terms. Line n is the vertex Vn and leads to the next line unless it says otherwise; a text that
/// is no term is shown as it stands.
/// <code>
/// SetLocation$Set$quay$ToMiddle
/// SayMenu$Tea?$You$neutral$Yes$No$ -> 3 4
/// Say$Right$Here you are.$Elias$smile -> 5
/// Say$Right$As you wish.$Elias$sad
/// Say$Middle$The end$null$neutral
/// </code>
/// </summary>
/// <param name="Script">Commands without their "CMD_"; "-> end" leads nowhere. A chapter file proper is taken as it is.</param>
public sealed record TestBook(string Script)
{
    public const string Id = "harbour";
    public const string ChapterId = "ch_1";

    /// <summary>The chapter's command records as JSON members: <c>"SayMenuCmdData": [{ "CmdId": "V2", ... }]</c>.</summary>
    public string Cmds { get; init; } = "";

    /// <summary>JSON members that replace those of the book's data.json.</summary>
    public string Config { get; init; } = "";

    /// <summary>JSON members that replace those of the book's book.json.</summary>
    public string Listing { get; init; } = "";

    /// <summary>Texts and templates of any delivered bundle to replace, or with null to leave out.</summary>
    public Dictionary<(string Bundle, string Asset), string?> Assets { get; init; } = [];

    internal string ChapterText => Script.Contains("CMD_") ? Script : Expand();

    /// <summary>Rows for the book's term table, by which each field translates to itself.</summary>
    internal string TermRows => string.Concat(ChapterText.Split('\n', StringSplitOptions.TrimEntries)
        .SelectMany(line => line.Split('$').Skip(1))
        .Where(text => text is not ("" or "null") && !text.Contains('/'))
        .Distinct()
        .Select(text => $"\"{text.Replace("\"", "\"\"")}\"")
        .Select(cell => $"{cell},{cell},{cell}\n"));

    internal string EditData(string json)
    {
        var data = Overlay(JsonNode.Parse(json)!, Config);
        var chapters = data["Cmds"]!.AsArray();
        chapters.RemoveAll(chapter => (string?)chapter![nameof(CmdData.ChapterId)] == ChapterId);
        chapters.Insert(0, Overlay(new JsonObject { [nameof(CmdData.ChapterId)] = ChapterId }, Cmds));
        return data.ToJsonString();
    }

    internal string EditListing(string json) => Overlay(JsonNode.Parse(json)!, Listing).ToJsonString();

    private static JsonNode Overlay(JsonNode target, string members)
    {
        foreach (var (name, value) in JsonNode.Parse($"{{{members}}}")!.AsObject())
        {
            target[name] = value?.DeepClone();
        }

        return target;
    }

    private string Expand()
    {
        var lines = Script.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(lines.Select((line, index) =>
        {
            var parts = line.Split(" -> ");
            string[] next = parts switch
            {
                [_, "end"] => [],
                [_, var targets] => targets.Split(' '),
                _ => index + 1 < lines.Length ? [$"{index + 2}"] : [],
            };
            return $"V{index + 1}{string.Concat(next.Select(number => "-V" + number))}\nCMD_{parts[0]}\n";
        }));
    }
}
