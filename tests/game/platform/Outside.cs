using System.Text.Json.Nodes;
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

/// <summary>Looks at a game as the outside services see it.</summary>
internal static class Outside
{
    extension(TestGame game)
    {
        public PluginsManager Plugins => game.Get<PluginsManager>();

        /// <summary>The values of the analytics file's lines of that kind and name, oldest first.</summary>
        public List<JsonNode?> Reports(string name, string kind = "event") =>
        [
            .. File.ReadLines(Path.Combine(game.Runtime.Options.DataFolder, LocalAnalytics.FileName))
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => (string?)line["kind"] == kind && (string?)line["name"] == name)
                .Select(line => line["value"]),
        ];

        /// <summary>Whether the loading pop-up or the line message is up, a moment from now.</summary>
        public bool StaysBusy()
        {
            game.Seconds(1.5);
            return game.Find<UILoadingPopUp>().IsOpened() || game.Find<LineInfoPopUp>().IsOpened();
        }
    }
}
