/*
 * Supplies a parameterless UpdateProfile with an empty body, so calling it changes nothing.
 */
namespace Amberlane.Game;

public sealed partial class AnalyticManager : BaseManager
{
    public void UpdateProfile() { }
}
