using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>How a file of the data folder is spoilt while the game is closed.</summary>
public enum Damage
{
    /// <summary>Cut to a part of its length, as by a full disk or a pulled plug.</summary>
    Truncated,

    /// <summary>Overwritten with random bytes of the same length.</summary>
    Garbage,

    /// <summary>
    /// Neither writable nor a file: a folder takes its name. Permissions would not stop a privileged user, for whom
    /// a read-only file is writable all the same.
    /// </summary>
    Unwritable,
}

/// <summary>
/// Spoils each file of the game's data folder in turn while the game is closed, and starts it again. The game must
/// come up on the same account with the server's counters, or refuse in one line that names the file; it must never
/// register a new account in silence.
/// </summary>
public sealed class DamagedFiles(TestGame game, int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>What each start made of its damage, for the report.</summary>
    public List<string> Outcomes { get; } = [];

    /// <summary>The files of the data folder, by their path in it, in a fixed order.</summary>
    public List<string> Files() =>
    [
        .. Directory.GetFiles(game.Runtime.Options.DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(game.Runtime.Options.DataFolder, file))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Quits, spoils the file, starts again and checks what the game made of it.</summary>
    /// <exception cref="PlayFault">The game hung, failed without naming the file, or changed the account.</exception>
    public void Try(string file, Damage damage)
    {
        var accounts = game.Server.Accounts.Ids;
        var (crystals, keys) = (game.Server.Crystals, game.Server.Keys);
        var path = Path.Combine(game.Runtime.Options.DataFolder, file);
        if (!File.Exists(path))
        {
            return;
        }

        var what = $"{file} {damage.ToString().ToLowerInvariant()}";
        var original = File.ReadAllBytes(path);
        try
        {
            game.Restart(meanwhile: () => Spoil(path, damage));
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException or IOException)
        {
            var message = error.Message;
            if (message.Contains('\n') || !message.Contains(Path.GetFileName(file)))
            {
                throw Fault(what, $"the start failed without naming the file in one line: {message}");
            }

            Outcomes.Add($"{what}: refused, \"{message}\"");

            Repair(path);
            File.WriteAllBytes(path, original);
            game.Restart();
            return;
        }

        game.Seconds(3);
        if (!game.Server.Accounts.Ids.SequenceEqual(accounts))
        {
            throw Fault(what, $"the game came up on a new account, {game.Server.Accounts.Newest}.");
        }

        var inventory = game.Get<InventoryManager>();
        var counted = (inventory.Count(Constants.CurrencyCrystalId), inventory.Count(Constants.CurrencyKeyId));
        if (counted != (crystals, keys) || (game.Server.Crystals, game.Server.Keys) != (crystals, keys))
        {
            throw Fault(what, $"the game counts {counted}, the server {(game.Server.Crystals, game.Server.Keys)}; before, {(crystals, keys)}.");
        }

        var errors = game.UnexpectedErrors.Select(line => line.Text).Distinct().ToList();
        errors.ForEach(game.ExpectError);
        Outcomes.Add($"{what}: started{string.Concat(errors.Select(error => $"\n    error: {error.ReplaceLineEndings(" ")}"))}");
        Repair(path);
    }

    private void Spoil(string path, Damage damage)
    {
        var length = (int)new FileInfo(path).Length;
        switch (damage)
        {
            case Damage.Truncated:
                using (var stream = File.OpenWrite(path))
                {
                    stream.SetLength(length == 0 ? 0 : _random.Next(length));
                }

                break;
            case Damage.Garbage:
                var bytes = new byte[Math.Max(length, 16)];
                _random.NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Unwritable:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>Takes the folder away again, so that the next file is tried on a folder that the game can use.</summary>
    private static void Repair(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    private PlayFault Fault(string what, string fault)
    {
        game.ExpectError("");
        return new PlayFault($"Seed {seed}, {what}: {fault}\n{game.DescribeScreen()}");
    }
}
