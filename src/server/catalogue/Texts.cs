namespace Amberlane.Server;

/// <summary>One text by language code.</summary>
internal sealed class Texts : Dictionary<string, string>
{
    public string In(string? locale) => this.GetValueOrDefault(locale ?? "") ?? this.GetValueOrDefault("en", "");
}
