namespace Amberlane.Server;

/// <summary>A chapter's command file, as far as it says which command stands at which vertex.</summary>
internal sealed class ChapterScript
{
    private const string CommandPrefix = "CMD_";

    private readonly Dictionary<string, string[]> _lines = [];

    private ChapterScript(string text)
    {
        // Edge lines and command lines alternate once the comments are gone; an edge line names its own vertex first, and
        // of two lines for one vertex the later holds, an empty one leaving the vertex out of the story.
        var lines = text.Trim().Split('\n').Where(line => !line.StartsWith('#')).Select(line => line.TrimEnd('\r')).ToList();
        for (var i = 0; i + 1 < lines.Count; i += 2)
        {
            var vertex = lines[i].Split('-')[0];
            if (lines[i + 1] is { Length: > 0 } command)
                _lines[vertex] = command.Split('$');
            else
                _lines.Remove(vertex);
        }
    }

    public static ChapterScript Read(string path) => new(File.ReadAllText(path));

    /// <summary>Whether the chapter has the command under that type, and the option among the command's answers.</summary>
    public bool Has(Choice choice, ChapterCommands? config)
    {
        if (!_lines.TryGetValue(choice.Vertex, out var fields) || TypeOf(fields[0]) != choice.Type)
            return false;

        ChapterCommands.Command? Configured(ChapterCommands.Command[]? commands) =>
            commands?.FirstOrDefault(command => command.CmdId == choice.Vertex);
        var index = choice.Index;
        return choice.Type switch
        {
            CommandType.Say or CommandType.PlayerInput or CommandType.Drawing or CommandType.LayerLocation
                or CommandType.ShotCharacter => index == 0,
            CommandType.MiniGame => index is 0 or 1,
            CommandType.SayMenu => IsAnswer(fields, 4, 3, index),
            CommandType.SayMenuMiddle => IsAnswer(fields, 4, 5, index),
            CommandType.SelectOption => IsAnswer(fields, 4, 2, index),
            CommandType.ItemMenu => IsAnswer(fields, 5, 2, index),
            // A look menu may end with the look that the character wears, one answer more than configured.
            CommandType.SelectItem => Configured(config?.SelectItemCmdData) is { } looks
                && index < (looks.Options?.Length ?? 0) + (looks.UseDefaultOption ? 1 : 0),
            CommandType.SelectCharacterOption =>
                index < (Configured(config?.SelectCharacterOptionCmdData)?.CharacterOptions?.Length ?? 0),
            CommandType.MultipleItemMenu => index < 2 * (Configured(config?.MultipleItemMenuCmdData)?.ItemOptions?.Length ?? 0),
            _ => false,
        };
    }

    /// <summary>A field of the command at the vertex, such as the kind of look that a look menu chooses.</summary>
    public string? Field(string vertex, int index) => _lines.GetValueOrDefault(vertex)?.ElementAtOrDefault(index);

    // The game keys a type by its name with the first letter in lower case.
    private static string TypeOf(string field) => field.StartsWith(CommandPrefix, StringComparison.Ordinal)
        && field.Length > CommandPrefix.Length
            ? char.ToLowerInvariant(field[CommandPrefix.Length]) + field[(CommandPrefix.Length + 1)..]
            : "";

    // A menu names its answers in fixed fields, and the game leaves out the button of one written "null".
    private static bool IsAnswer(string[] fields, int first, int count, int index) =>
        index < count && fields.ElementAtOrDefault(first + index) is { } answer && answer != "null";
}
