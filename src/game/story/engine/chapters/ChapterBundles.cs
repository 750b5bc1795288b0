namespace Amberlane.Game;

/// <summary>Which bundle a command needs.</summary>
public static class ChapterBundles
{
    public static string OfLocation(string? locationId) => "l_" + locationId;

    /// <summary>The bundle of the location that the command brings on screen, if it does.</summary>
    /// <exception cref="ArgumentException">The kind of location command is unknown.</exception>
    /// <exception cref="IndexOutOfRangeException">The kind or the location is missing.</exception>
    public static string? Location(string[] fields) =>
        ChapterFile.TypeOf(fields) == CmdType.SetLocation
        && ChapterFile.ParseName<Enums.SetLocationCmdType>(fields[1])
            is Enums.SetLocationCmdType.Set or Enums.SetLocationCmdType.Replace or Enums.SetLocationCmdType.Flash
            ? OfLocation(fields[2])
            : null;

    /// <summary>The bundle of the sound or music that the command names, if it does.</summary>
    public static string? Audio(string[] fields) => (ChapterFile.TypeOf(fields), fields) switch
    {
        (CmdType.SetSound, [_, _, { Length: > 0 } sound, ..]) => sound,
        (CmdType.SetMusic, [_, { Length: > 0 } music, ..]) => music,
        _ => null,
    };
}
