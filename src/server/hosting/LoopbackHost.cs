using Microsoft.AspNetCore.Http;

namespace Amberlane.Server;

/// <summary>
/// Answers only a request addressed to the loopback port it came in on. A web page whose own name has been made to lead to
/// 127.0.0.1 counts as the same site as the server to the browser, and could send it JSON unasked; its requests still
/// name that page's host.
/// </summary>
internal static class LoopbackHost
{
    private const int HttpPort = 80;

    private static readonly string[] Names = ["127.0.0.1", "localhost", "[::1]"];

    public static RequestDelegate Guard(RequestDelegate next) => http =>
    {
        if (IsLoopback(http.Request.Host, http.Connection.LocalPort))
            return next(http);

        http.Response.StatusCode = StatusCodes.Status421MisdirectedRequest;
        return Task.CompletedTask;
    };

    // A browser leaves out the port when it is the default one.
    private static bool IsLoopback(HostString host, int port) =>
        Names.Contains(host.Host, StringComparer.OrdinalIgnoreCase) && (host.Port ?? HttpPort) == port;
}
