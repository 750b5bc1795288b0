/*
 * Accepts an achievement's two text keys and does nothing with them.
 */
namespace Amberlane.Game;

public sealed partial class AchievementPanel : AnimatedWindow
{
    public void SetData(string? nameKey, string? descKey) { }
}
