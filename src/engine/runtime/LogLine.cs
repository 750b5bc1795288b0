namespace Amberlane.Engine;

/// <summary>One line of the log; <paramref name="Stack"/> is empty for information and warnings.</summary>
public readonly record struct LogLine(LogKind Kind, string Text, string Stack);
