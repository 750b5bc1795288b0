namespace Amberlane.Engine;

/// <summary>How serious a line of the log is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}
