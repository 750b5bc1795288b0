using System.Text;
using Amberlane.Game;

namespace Amberlane.Testing;

/// <summary>
/// The first chapter of the sample book, or the book's data, spoilt at random: lines lost, doubled or swapped, text
/// cut short, characters and numbers changed. Opening it must either read it, with a way on at every step, or come
/// back to the menu with the error line; it must never hang.
/// </summary>
public sealed class MangledBooks(int seed)
{
    /// <summary>How long an opening may take before it counts as hung.</summary>
    private const double OpeningSeconds = 60;

    /// <summary>Random actions in a book that opened.</summary>
    private const int ActionsInside = 40;

    private static readonly string[] Oddities = ["$", "\n", "-", "V", "CMD_", "\"", "{", "}", ",", "null", "-1", "99999999999", "\u0000", "é", "😀", ""];

    private readonly Random _random = new(seed);

    public int Opened { get; private set; }

    public int Refused { get; private set; }

    /// <summary>Errors that the mangled books made the game log, by their first line, with how often.</summary>
    public Dictionary<string, int> Errors { get; } = [];

    /// <summary>Spoils the chapter or the book's data, opens the book and plays in it for a while.</summary>
    /// <exception cref="PlayFault">The opening hung, or a book that opened left the player stuck.</exception>
    public void Try(int index)
    {
        var chapterCase = _random.Next(2) == 0;
        var what = chapterCase ? "chapter" : "book data";
        var book = chapterCase
            ? new TestBook(Mangle(Read("chapters", TestBook.ChapterId + ".txt")))
            : new TestBook("Say$Middle$Hello$null$neutral") { Assets = { [(TestBook.Id + "_data", "data")] = Mangle(Read("data.json")) } };
        using var game = TestGame.Start(crystals: 40, keys: 6, book: book);
        game.ExpectError("");
        var (ended, failed) = (false, false);
        game.Books.OpenBook(TestBook.Id, fromStart: false, "Test", () => ended = true, onFailed: () => failed = true);
        try
        {
            game.Until(() => ended, limitSeconds: OpeningSeconds);
        }
        catch (TimeoutException)
        {
            throw new PlayFault($"Case {index} (seed {seed}), a mangled {what}: the opening hung.\n{game.DescribeScreen()}");
        }

        if (failed)
        {
            Refused++;
            game.WaitForText("An error occurred while initializing the book :(");
            game.WaitForClosed<UILoadingPopUp>();
            if (game.Get<SceneViewManager>().CurrentViewType != Enums.SceneViewType.MenuView)
            {
                throw new PlayFault($"Case {index} (seed {seed}), a mangled {what}: refused, but not back in the menu.");
            }
        }
        else
        {
            Opened++;
            new RandomPlayer(game, seed + index) { MayRestart = false }.Play(ActionsInside);
        }

        foreach (var line in game.Log.Where(line => line.Kind >= LogKind.Error))
        {
            var first = line.Text.Split('\n')[0];
            Errors[first] = Errors.GetValueOrDefault(first) + 1;
        }
    }

    private static string Read(params string[] path) =>
        File.ReadAllText(Path.Combine([Repository.BuiltContent, "server", "books", TestBook.Id, .. path]));

    /// <summary>One to three spoilings of the text.</summary>
    private string Mangle(string text)
    {
        var lines = text.Split('\n').ToList();
        for (var times = _random.Next(1, 4); times > 0; times--)
        {
            var at = _random.Next(lines.Count);
            switch (_random.Next(6))
            {
                case 0:
                    lines.RemoveAt(at);
                    break;
                case 1:
                    lines.Insert(at, lines[_random.Next(lines.Count)]);
                    break;
                case 2:
                    (lines[at], lines[^1]) = (lines[^1], lines[at]);
                    break;
                case 3:
                    lines.RemoveRange(at, lines.Count - at);
                    lines.Add(Cut(lines.Count > 0 ? lines[^1] : ""));
                    break;
                default:
                    lines[at] = Change(lines[at]);
                    break;
            }

            if (lines.Count == 0)
            {
                lines.Add("");
            }
        }

        return string.Join('\n', lines);
    }

    private string Cut(string line) => line[.._random.Next(line.Length + 1)];

    /// <summary>A character or a digit replaced, or an oddity put in.</summary>
    private string Change(string line)
    {
        var text = new StringBuilder(line);
        var at = _random.Next(text.Length + 1);
        if (at < text.Length && char.IsDigit(text[at]))
        {
            text[at] = (char)('0' + _random.Next(10));
        }
        else
        {
            text.Insert(at, Oddities[_random.Next(Oddities.Length)]);
        }

        return text.ToString();
    }
}
