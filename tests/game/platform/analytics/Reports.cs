using System.Text.Json.Nodes;
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

/// <summary>Reads what a game has written to its analytics file.</summary>
internal static class Reports
{
    extension(TestScene game)
    {
        public string AnalyticsText()
        {
            var path = Path.Combine(game.Runtime.Options.DataFolder, LocalAnalytics.FileName);
            using var reader = new StreamReader(File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }

        /// <summary>The lines of one kind, oldest first.</summary>
        public List<(string Name, JsonNode Value)> Reported(string kind) =>
        [
            .. game.AnalyticsText().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => (string?)line["kind"] == kind)
                .Select(line => ((string)line["name"]!, line["value"]!)),
        ];

        /// <summary>The events of a name, each as "Key=value Key=value": all its properties, or only those asked for.</summary>
        public List<string> Events(string name, params string[] keys) =>
            [.. game.Reported("event").Where(line => line.Name == name).Select(line => Describe(line.Value, keys))];
    }

    private static string Describe(JsonNode properties, string[] keys) => string.Join(' ', properties.AsObject()
        .Where(property => keys.Length == 0 || keys.Contains(property.Key))
        .Select(property => $"{property.Key}={property.Value}"));
}
