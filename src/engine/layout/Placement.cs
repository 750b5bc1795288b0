namespace Amberlane.Engine;

/// <summary>Where things go along one axis when there is room to spare. The start is the left or the top.</summary>
public enum Placement
{
    Start,
    Centre,
    End,

    /// <summary>The spare room goes between the items.</summary>
    Between,
}
