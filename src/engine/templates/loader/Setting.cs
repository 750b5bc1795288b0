namespace Amberlane.Engine;

/// <summary>An attribute as written, with the scope in which its references are to be read.</summary>
internal sealed record Setting(string Name, string Text, Scope Scope, Location Where);
