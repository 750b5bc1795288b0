namespace Amberlane.Desktop;

/// <summary>What the command line says about a server that runs alone; port 0 stands for any free one.</summary>
internal sealed record ServeOptions(string DataFolder, int Port);
