/*
 * Keeps the window from being shown, as CanShow is false in any state.
 */
namespace Amberlane.Game;

public sealed partial class CalendarWindow : AnimatedWindow
{
    public override bool CanShow() => false;
}
