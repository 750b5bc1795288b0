/*
 * Answers no whenever it is asked whether the popup can show.
 */
namespace Amberlane.Game;

public sealed partial class QuestInfoPopUp : AnimatedWindow
{
    public override bool CanShow() => false;
}
