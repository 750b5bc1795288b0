namespace Amberlane.Engine;

/// <summary>A file of content or data that cannot be used; the message names it.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem}", cause);
