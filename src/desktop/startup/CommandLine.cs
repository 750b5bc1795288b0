/*
 * Declares the options and two commands, play as the root and serve below it, and hands the
 * checked values to the delegate given for each. An option's reader returns null for text it
 * refuses, which Option turns into a parse error. Run answers parse errors with BadUsage and the
 * expected exceptions of a running command with Failure, in one line; other exceptions go on to
 * the caller.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Globalization;
using Amberlane.Server;

namespace Amberlane.Desktop;

/// <summary>Reads the arguments, runs what they ask for, and turns a refusal into one line and an exit code.</summary>
internal sealed class CommandLine
{
    public const int Failure = 1;
    public const int BadUsage = 2;

    private readonly RootCommand _root = new("Amberlane, a reader of interactive romance stories.");

    public CommandLine(Action<PlayOptions> play, Action<ServeOptions> serve)
    {
        var data = Option("--data", "DIR", "Where progress, downloads and logs are kept", "a folder", ReadFolder);
        var server = Option("--server", "URL", "A game server to use in place of the local one", Address.Rule, Address.Read);
        var link = Option("--link", "URL", "A link to open once the game has started", "an address", ReadLink);
        var size = Option("--size", "WxH", "The window's size", WindowSize.Rule, WindowSize.Read);
        var port = Option("--port", "N", "The port to listen on; a free one by default", "a number up to 65535", ReadPort);
        // Lets --data be given after serve as well, though it is declared on the root.
        data.Recursive = true;
        // The default does not go through ReadFolder, which sees only text that was typed.
        data.DefaultValueFactory = _ => Folders.DefaultData;

        var serveCommand = new Command("serve", "Runs the local server alone, on 127.0.0.1.") { port };
        serveCommand.SetAction(given => serve(new ServeOptions(given.GetRequiredValue(data)!, given.GetValue(port) ?? 0)));

        new List<Option> { data, server, link, size }.ForEach(_root.Add);
        _root.Add(serveCommand);
        _root.SetAction(given => play(
            new PlayOptions(given.GetRequiredValue(data)!, given.GetValue(server), given.GetValue(link), given.GetValue(size))));
    }

    public int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        var parsed = _root.Parse(arguments);
        if (parsed.Action is ParseErrorAction)
        {
            // Only the first error is told, to keep the answer to one line.
            return Refuse($"{parsed.Errors[0].Message} See amberlane --help.", BadUsage);
        }

        try
        {
            // With the library's own handler on, exceptions would not get as far as the catch
            // below.
            return parsed.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is StartupException or ServerStartException or ContentException or DataFileException)
        {
            return Refuse(error.Message, Failure);
        }

        int Refuse(string reason, int exitCode)
        {
            errors.WriteLine($"amberlane: {reason.ReplaceLineEndings(" ")}");
            return exitCode;
        }
    }

    /// <param name="read">Gives null for a text that is not what <paramref name="expected"/> describes.</param>
    private static Option<T> Option<T>(
        string name, string placeholder, string description, string expected, Func<string, T> read) =>
        new(name)
        {
            HelpName = placeholder,
            Description = description,
            CustomParser = argument =>
            {
                var text = argument.Tokens[0].Value;
                var value = read(text);
                if (value == null)
                {
                    argument.AddError($"{name} takes {expected}, not '{text}'.");
                }

                return value;
            },
        };

    private static string? ReadFolder(string text) => string.IsNullOrWhiteSpace(text) ? null : Path.GetFullPath(text);

    /// <summary>
    /// On Unix a rooted path such as /tmp/a parses as an absolute file address, so the IsFile test
    /// is what refuses it. The text is passed on as typed.
    /// </summary>
    private static string? ReadLink(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var link) && !link.IsFile ? text : null;

    /// <summary>
    /// NumberStyles.None takes digits alone, without sign or spaces, and ushort sets the upper
    /// limit: 65535 passes, 65536 gives null.
    /// </summary>
    private static int? ReadPort(string text) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) ? port : null;
}
