using Microsoft.AspNetCore.Http;

namespace Amberlane.Server;

/// <summary>
/// Answers only a request addressed to a loopback name. A web page whose own name has been made to lead to 127.0.0.1
/// counts as the same site as the server to the browser, and could send it JSON unasked; its requests still name that
/// page's host. The port is not compared: a tunnel or a forwarded port brings a request in under a port of its own.
/// </summary>
internal static class LoopbackHost
{
    private static readonly string[] Names = ["127.0.0.1", "localhost", "[::1]"];

    public static RequestDelegate Guard(RequestDelegate next) => http =>
    {
        if (Names.Contains(http.Request.Host.Host, StringComparer.OrdinalIgnoreCase))
            return next(http);

        http.Response.StatusCode = StatusCodes.Status421MisdirectedRequest;
        return Task.CompletedTask;
    };
}
