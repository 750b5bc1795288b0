namespace Amberlane.Game;

/// <summary>The three horizontal positions of a location, by the names that chapters give them.</summary>
public static class LocationAnchors
{
    public const string Left = "ToLeft";
    public const string Right = "ToRight";
    public const string Middle = "ToMiddle";

    /// <summary>Which way the picture shifts to show that part of it: 1, 0 or -1. Null for an unknown name.</summary>
    public static int? Side(string? anchor) => anchor switch
    {
        Left => 1,
        Right => -1,
        Middle => 0,
        _ => null,
    };
}
