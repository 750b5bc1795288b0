/*
 * Holds the bonus event's crystals and timing as plain, unchecked fields.
 */
namespace Amberlane.Game;

public sealed partial class EndChapterBonusData
{
    public int crystal;
    public int sinceStarted;
    public int duration;
    public int switchDuration;
}
