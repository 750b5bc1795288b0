using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

/// <summary>Reads answers by dotted paths such as "quests.0.state".</summary>
public static class JsonPaths
{
    public static JsonNode At(this JsonNode node, string path) => path.Split('.').Aggregate(node, (parent, step) =>
        (parent is JsonArray ? parent[int.Parse(step)] : parent[step]) ?? throw new KeyNotFoundException($"{step} in {parent}"));

    public static int Int(this JsonNode node, string path) => (int)node.At(path);

    public static bool Flag(this JsonNode node, string path) => (bool)node.At(path);

    public static string Text(this JsonNode node, string path) => (string)node.At(path)!;

    public static string Json(this JsonNode node, string path) => node.At(path).ToJsonString();

    public static List<JsonNode> List(this JsonNode node, string path) => [.. node.At(path).AsArray().OfType<JsonNode>()];

    public static JsonNode With(this JsonNode array, string member, string value) =>
        array.AsArray().Single(entry => entry!.Text(member) == value)!;
}
