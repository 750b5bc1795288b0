/*
 * Supplies what SayMenuBase asks of a menu: it sets the title, looks up the configuration and
 * picks the slide times. Decorate runs once the answers are set up and schedules the marker bubble
 * if the configuration has one.
 */
namespace Amberlane.Game;

/// <summary>A choice in the middle of the screen: a title, a question, up to five answers and perhaps a marker bubble.</summary>
public sealed class SayMenuMiddleCmd : SayMenuBase<SayMenuMiddleCmd>
{
    private const float MarkerDelaySeconds = 1;

    /// <summary>
    /// With five answers the last starts at 0.3 + 4 * 0.04 = 0.46 seconds and rests at 0.76.
    /// </summary>
    protected override SlideTiming Timing =>
        new(Seconds: 0.3f, InStep: 0.04f, OutStep: 0.05f, RewindAt: 0.16f, UnfoldsEarly: true);

    protected override bool ReportsRepeatedSpend => true;

    private Data Line => (Data)_cmdData!;

    /// <summary>
    /// With no reputation left to gain, only an unpaid cost still calls for validation.
    /// </summary>
    protected override bool MustValidate(Choice choice) =>
        IsReputationNotGained(choice) || (choice.Option?.Cost != null && !choice.WasPaid);

    protected override MenuVertexData? FindConfig(string cmdId) => FindConfig(cmds => cmds.SayMenuMiddleCmdData, cmdId);

    protected override void ShowSpeaker() =>
        _sayDialog.SetName(Line.TitleTxtId == None ? null : NameOf(Line.TitleTxtId) ?? Translate(Line.TitleTxtId));

    protected override void Decorate(MenuVertexData? config)
    {
        if (config is not SayMenuMiddleCmdData { Qte: { } marker })
        {
            return;
        }

        // A reputation goes before an item, and the marker itself is the last resort; its own
        // NameKey, when set, still replaces the subject's.
        var subject = ReputationOf(marker.Id) ?? ItemOf(marker.Id) ?? (BaseData)marker;
        var (icon, text) = (subject.Icon, Translate(string.IsNullOrEmpty(marker.NameKey) ? subject.NameKey : marker.NameKey));
        _timeManager.DelayedCall(MarkerDelaySeconds, () => ShowBubble(_sayDialog.ShowRewardContainer, icon, text));
    }

    /// <param name="TitleTxtId">A character's id or a term.</param>
    public sealed record Data(
        string CmdId, string TextId, string TitleTxtId, string EmotionId, string[] OptionsIds, float AutoSelectTime)
        : MenuLine(CmdId, TextId, EmotionId, OptionsIds, AutoSelectTime);
}
