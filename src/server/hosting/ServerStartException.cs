namespace Amberlane.Server;

/// <summary>The server could not start; the message is one line fit for the user.</summary>
public sealed class ServerStartException(Exception cause) : Exception(
    $"The server could not start: {cause.Message.ReplaceLineEndings(" ")}", cause);
