using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

/// <summary>Damages a well-formed request in one place.</summary>
public sealed class Mangler(Random random, string otherUserId)
{
    private const string Marker = "@mangled@";

    private static readonly string[] PathSteps = ["..", "%2e%2e", "..%2f", "..%5c", "/", "server", "/server/shop.json", "%00"];

    private readonly string[] _values =
    [
        "null", "true", "[]", "{}", "[null]", "{\"a\":null}", "\"\"", "-1", "30", "0.5", "2147483647", "-2147483648", "1e400",
        "99999999999999999999", "\"-1\"", "\"../../server/shop.json\"", "\"'; DROP TABLE accounts; --\"", "\"\\ud800\"",
        "{\"\\ud800\":1}", "\"\\u0000\"", $"\"{otherUserId}\"", $"\"{new string('x', 20_000)}\"",
        new string('[', 200) + new string(']', 200),
    ];

    public string Path() => string.Concat(random.GetItems(PathSteps, random.Next(1, 5)));

    public string Mangle(string body)
    {
        var roll = random.Next(1000);
        if (roll < 2)
            return body + new string(' ', 5 << 20);
        if (roll < 30)
            return body[..random.Next(body.Length)];

        // Mostly the payload, where the damage gets past the signature check.
        var root = JsonNode.Parse(body)!;
        var nodes = Descendants(roll < 200 ? root : root["payload"] ?? root).ToList();
        var target = nodes[random.Next(nodes.Count)];
        if (roll % 5 == 0 && target.Parent is JsonObject parent)
            parent.Remove(target.GetPropertyName());
        else
            target.ReplaceWith(Marker);
        return root.ToJsonString().Replace($"\"{Marker}\"", _values[random.Next(_values.Length)]);
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? [])
        .OfType<JsonNode>()
        .SelectMany(child => Descendants(child).Prepend(child));
}
