/*
 * Answers GET /cdn/{name} with a file that lies directly in the given folder. A name that fails
 * the pattern and a file that does not exist get the same empty 404, and the pattern is tested
 * before the name is joined to the folder.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Amberlane.Server;

/// <summary>Serves the built bundles and their manifests, by plain file name only.</summary>
internal sealed partial class Delivery(string folder)
{
    public const string Prefix = "/cdn";

    public void Map(IEndpointRouteBuilder web) => web.MapGet(Prefix + "/{name}", Send);

    private Task Send(HttpContext http)
    {
        var name = (string)http.Request.RouteValues["name"]!;
        if (!PlainName().IsMatch(name) || new FileInfo(Path.Combine(folder, name)) is not { Exists: true } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentType = file.Extension == ".manifest" ? "text/plain" : "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName);
    }

    /// <summary>
    /// Takes 1 to 200 characters, the first a letter, digit or underscore, so ".." and names with a
    /// slash fail.
    /// </summary>
    [GeneratedRegex(@"\A\w[\w.-]{0,199}\z")]
    private static partial Regex PlainName();
}
