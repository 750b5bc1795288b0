/*
 * Holds the saved advert and key timing as plain fields; GameState.LoadDefault calls
 * CreateDefaultState on a new object, without which the timers would hold 0 and not the idle mark.
 */
namespace Amberlane.Game;

/// <summary>The advert and key timers. Times are Unix seconds, and -1 when not running.</summary>
public sealed class RewardManagerState : BaseState
{
    public double AdsCountdownTimestamp;
    public double WatchAdTimerStartTime;
    public double NoAdTimerStartTime;
    public int BankAdCrystalWatchCounter;
    public double BankAdCrystalTimerStartTime;
    public int BankAdKeyWatchCounter;
    public double BankAdKeyTimerStartTime;
    public bool IsNeedToShowQuestInfoPopUp = true;
    public bool HasQuestInfoPopUpShownFirstTime;
    public double EnergyCountdownTimestamp;

    /// <summary>
    /// Leaves both watch counters and HasQuestInfoPopUpShownFirstTime untouched; on a new object
    /// they are 0 and false.
    /// </summary>
    public override void CreateDefaultState()
    {
        AdsCountdownTimestamp = WatchAdTimerStartTime = NoAdTimerStartTime = -1;
        BankAdCrystalTimerStartTime = BankAdKeyTimerStartTime = EnergyCountdownTimestamp = -1;
        IsNeedToShowQuestInfoPopUp = true;
    }
}
