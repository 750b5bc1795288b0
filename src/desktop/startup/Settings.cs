/*
 * Load reads the JSON file, checks its names, lays the variables over it, binds the result to
 * BuildSettings and checks the addresses and keys; the failures it expects become a
 * StartupException. Later, ChosenServer picks the server and ForGame fills in the addresses that
 * depend on it, which for a local server are known only once it listens. ForGame returns a changed
 * copy and leaves Game as it was.
 */
using System.Collections;
using Amberlane.Game;
using Amberlane.Server;
using Microsoft.Extensions.Configuration;

namespace Amberlane.Desktop;

/// <summary>What settings.json says once the AMBERLANE_* variables are laid over it.</summary>
internal sealed record Settings(BuildSettings Game, Drawing Drawing)
{
    public const string FileName = "settings.json";

    private const string Prefix = "AMBERLANE_";

    /// <exception cref="StartupException">The file or a variable cannot be used.</exception>
    public static Settings Load(string path, IDictionary variables)
    {
        try
        {
            using var file = File.OpenRead(path);
            var written = new ConfigurationBuilder().AddJsonStream(file).Build();
            // Runs before the variables are added, so only names in the file are checked; a
            // variable with an unknown name does not stop the start.
            RefuseUnknown(written);
            // The source added last wins, so a variable beats the file.
            var all = new ConfigurationBuilder().AddConfiguration(written).AddInMemoryCollection(Overrides(variables)).Build();
            var game = all.Get<BuildSettings>() ?? new BuildSettings();
            RefuseUnsafe(game);
            return new Settings(game, all.GetValue<Drawing>(nameof(Drawing)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException
            or System.Text.Json.JsonException or InvalidOperationException)
        {
            throw new StartupException($"{FileName}: {error.Message}", error);
        }
    }

    /// <summary>The server that the player or the settings chose; null stands for the local one.</summary>
    public Uri? ChosenServer(PlayOptions options) => options.Server ?? Address.Read(Game.ServerAddress);

    /// <summary>The game's settings for that server, which also delivers content and time unless others are named.</summary>
    public BuildSettings ForGame(Uri server, string? link)
    {
        // Drops the query, the fragment and a closing slash, so that paths can be put straight
        // after it.
        var address = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        // An empty CDN or time address falls back on the server, while a CDN address of its own
        // ends in exactly one slash however it was written. A link from the command line goes
        // before the one in the settings.
        return Game with
        {
            ServerAddress = address,
            CdnAddress = Game.CdnAddress == "" ? address + GameServer.CdnPath : Game.CdnAddress.TrimEnd('/') + "/",
            TimeServiceAddress = Game.TimeServiceAddress == "" ? address + GameServer.TimeServicePath : Game.TimeServiceAddress,
            LaunchLink = link ?? Game.LaunchLink,
        };
    }

    /// <summary>AMBERLANE_SERVER_ADDRESS and AMBERLANE_SERVERADDRESS both stand for ServerAddress.</summary>
    private static IEnumerable<KeyValuePair<string, string?>> Overrides(IDictionary variables) => variables.Keys.Cast<string>()
        .Where(name => name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
        .Select(name => KeyValuePair.Create(name[Prefix.Length..].Replace("_", ""), (string?)variables[name]))
        .DistinctBy(pair => pair.Key, StringComparer.OrdinalIgnoreCase);

    private static void RefuseUnknown(IConfiguration written)
    {
        // Properties that cannot be set are left out, so naming one in the file is refused like
        // any unknown name.
        var known = typeof(BuildSettings).GetProperties().Where(property => property.CanWrite).Select(property => property.Name);
        var unknown = written.GetChildren().Select(entry => entry.Key)
            .Except(known.Append(nameof(Drawing)), StringComparer.OrdinalIgnoreCase);
        if (unknown.FirstOrDefault() is { } name)
        {
            throw new FormatException($"There is no setting {name}.");
        }
    }

    private static void RefuseUnsafe(BuildSettings game)
    {
        foreach (var (name, value) in new[]
        {
            (nameof(game.ServerAddress), game.ServerAddress),
            (nameof(game.DevelopmentServerAddress), game.DevelopmentServerAddress),
            (nameof(game.CdnAddress), game.CdnAddress),
            (nameof(game.TimeServiceAddress), game.TimeServiceAddress),
        })
        {
            // An empty address stands for one that was not set, and passes; the support address
            // below has no such exception.
            if (value != "" && Address.Read(value) == null)
            {
                throw new FormatException($"{name} takes {Address.Rule}, not '{value}'.");
            }
        }

        // Address.Read also accepts plain HTTP on this machine, hence the second look at the
        // scheme. An unreadable address gives null here and is refused too.
        if (Address.Read(game.SupportAddress)?.Scheme != Uri.UriSchemeHttps)
        {
            throw new FormatException($"{nameof(game.SupportAddress)} takes an https address, not '{game.SupportAddress}'.");
        }

        foreach (var (name, value) in new[]
        {
            (nameof(game.RecordKey), game.RecordKey),
            (nameof(game.RecordVector), game.RecordVector),
        })
        {
            // Bytes are counted, not characters: an é takes two in UTF-8. A null value counts as
            // no bytes and is refused.
            if (System.Text.Encoding.UTF8.GetByteCount(value ?? "") != 8)
            {
                throw new FormatException($"{name} takes exactly eight bytes.");
            }
        }
    }
}
