namespace Amberlane.Engine;

/// <summary>A file of the data folder that the game cannot go on without, and must not replace by itself.</summary>
public sealed class DataFileException(string path, string problem, Exception? cause = null)
    : IOException($"{path}: {problem}", cause);
