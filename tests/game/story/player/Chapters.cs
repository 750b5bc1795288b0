namespace Amberlane.Game.Tests;

/// <summary>Writes small chapters on one line: commands are separated by "|", and a bare word is the narrator's.</summary>
internal static class Chapters
{
    /// <summary>V1 sets the location, so the first command given is V2.</summary>
    public static TestBook Of(string commands) =>
        new(string.Join('\n', commands.Split('|', StringSplitOptions.TrimEntries).Select(Expand)
            .Prepend("SetLocation$Set$quay$ToMiddle")));

    public static TestGame Read(string commands, string language = Languages.English) =>
        TestGame.Read(Of(commands), language: language);

    private static string Expand(string command) => command.Split(" -> ") switch
    {
        [var word, .. var edges] when char.IsLower(word[0]) => string.Join(" -> ", [$"Say$Middle${word}$null$neutral", .. edges]),
        _ => command,
    };
}
