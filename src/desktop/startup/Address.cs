namespace Amberlane.Desktop;

/// <summary>The addresses that the game may talk to: HTTPS anywhere, plain HTTP on this machine only.</summary>
internal static class Address
{
    public const string Rule = "an https address, or an http one at 127.0.0.1 or localhost";

    // The local server listens on 127.0.0.1 alone, so another loopback address, such as [::1], would never answer.
    private static readonly string[] PlainHosts = ["127.0.0.1", "localhost"];

    public static Uri? Read(string text) => Uri.TryCreate(text, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps
            || (address.Scheme == Uri.UriSchemeHttp && PlainHosts.Contains(address.Host, StringComparer.OrdinalIgnoreCase)))
            ? address
            : null;
}
