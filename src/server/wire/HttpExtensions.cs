/*
 * Reads a request body into memory up to a fixed limit and sends a text as a complete UTF-8
 * response.
 */
using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Amberlane.Server;

/// <summary>Reads and writes whole bodies.</summary>
internal static class HttpExtensions
{
    public const string JsonType = "application/json";

    /// <summary>
    /// This is 4 × 1,048,576, or 4,194,304 bytes.
    /// </summary>
    private const int MaxBodyLength = 4 << 20;

    /// <summary>An oversized or broken-off body reads as empty.</summary>
    public static async Task<byte[]> ReadBody(this HttpContext http)
    {
        var reader = http.Request.BodyReader;
        try
        {
            // Asking for one byte over the limit tells a body of exactly the limit from a longer
            // one. A shorter body ends the read early.
            var read = await reader.ReadAtLeastAsync(MaxBodyLength + 1);
            var body = read.Buffer.Length > MaxBodyLength ? [] : read.Buffer.ToArray();
            reader.AdvanceTo(read.Buffer.End);
            return body;
        }
        catch (IOException)
        {
            return [];
        }
    }

    public static async Task Reply(this HttpContext http, string text, string contentType = JsonType)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        http.Response.ContentType = contentType + "; charset=utf-8";
        // The length counts bytes, not characters: "é" is one character but two bytes.
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes);
    }
}
