namespace Amberlane.Desktop;

/// <summary>What the command line says about a game; null stands for an option that was left out.</summary>
internal sealed record PlayOptions(string DataFolder, Uri? Server = null, string? Link = null, WindowSize? Size = null);
