namespace Amberlane.Desktop;

/// <summary>The addresses that the game may talk to: HTTPS anywhere, plain HTTP on this machine only.</summary>
internal static class Address
{
    public const string Rule = "an https address, or an http one on this machine";

    public static Uri? Read(string text) => Uri.TryCreate(text, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
            ? address
            : null;
}
