namespace Amberlane.Desktop;

/// <summary>The addresses that the game may talk to: HTTPS anywhere, plain HTTP on this machine only.</summary>
internal static class Address
{
    public const string Rule = "an https address, or an http one at 127.0.0.1, localhost or [::1]";

    // The loopback names that the server answers to and listens at; another loopback address, such as 127.0.0.2, would
    // never reach it.
    private static readonly string[] PlainHosts = ["127.0.0.1", "localhost", "[::1]"];

    public static Uri? Read(string text) => Uri.TryCreate(text, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps
            || (address.Scheme == Uri.UriSchemeHttp && PlainHosts.Contains(address.Host, StringComparer.OrdinalIgnoreCase)))
            ? address
            : null;
}
