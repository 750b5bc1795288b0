namespace Amberlane.Game;

/// <summary>What the moving part of an <see cref="AnimatedWindow"/> does while the window fades in.</summary>
public enum WindowMotion
{
    /// <summary>Springs up to its full size; for a sheet.</summary>
    Pop,

    /// <summary>Glides up into place; for a page.</summary>
    Rise,
}
