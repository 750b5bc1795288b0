namespace Amberlane.Game;

/// <summary>
/// Where a reader taps on to read, often without looking: the band of the line's box, in canvas units from the bottom.
/// A choice or a window that comes up over a book keeps what it can press out of this band, so that a tap meant for
/// the line lands on nothing that chooses, buys or opens.
/// </summary>
/// <remarks>
/// The spoken lines' box stands from 388 to 688: the dialog piece's foot and the box's least height. A longer line
/// makes it grow upwards, but a reader's taps stay where the box always is.
/// </remarks>
public static class ReadingPlace
{
    public const float Bottom = 388;

    public const float Top = 688;

    /// <summary>The room to keep between the band and what is raised above it.</summary>
    public const float Gap = 24;

    /// <summary>Whether a rectangle of the canvas reaches into the band.</summary>
    public static bool Meets(Rect rect) => rect.Y < Top && rect.Max.Y > Bottom;
}
