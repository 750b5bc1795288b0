namespace Amberlane.Bundler;

/// <summary>The bundles that a build wrote, how many files it converted, and what is wrong with the sources.</summary>
public sealed record BuildReport(IReadOnlyList<string> Written, int Converted, IReadOnlyList<string> Problems);
