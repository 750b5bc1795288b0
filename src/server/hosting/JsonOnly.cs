using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Amberlane.Server;

/// <summary>
/// Refuses a POST whose body is not declared JSON. A web page may send a body of another type to the loopback port
/// without asking first; for a JSON body the browser must ask, and the server never grants it.
/// </summary>
internal static class JsonOnly
{
    public static RequestDelegate Guard(RequestDelegate next) => http =>
    {
        if (!HttpMethods.IsPost(http.Request.Method) || IsJson(http.Request.ContentType))
            return next(http);

        http.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
        return Task.CompletedTask;
    };

    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals(HttpExtensions.JsonType, StringComparison.OrdinalIgnoreCase);
}
