namespace Amberlane.Game;

/// <summary>A choice inside a conversation: a drawn speaker, a line and up to three answers.</summary>
public sealed class SayMenuCmd : SayMenuBase<SayMenuCmd>
{
    protected override SlideTiming Timing =>
        new(Seconds: 0.4f, InStep: 0.1f, OutStep: 0.1f, RewindAt: 0.11f, UnfoldsEarly: false);

    protected override bool ReportsRepeatedSpend => false;

    private Data Line => (Data)_cmdData!;

    // Free answers too: the server hears at once of every answer that is new to it.
    protected override bool MustValidate(Choice choice) => IsReputationNotGained(choice) || !choice.WasPaid;

    protected override MenuVertexData? FindConfig(string cmdId) => FindConfig(cmds => cmds.SayMenuCmdData, cmdId);

    protected override void ShowSpeaker()
    {
        var speaker = Line.CharacterId == None ? null : Line.CharacterId;
        _sayDialog.DrawSpeaker(speaker, Line.EmotionId);
        _sayDialog.SetName(speaker == null ? null : NameOf(speaker));
    }

    protected override void Decorate(MenuVertexData? config) => _sayDialog.SetCharacterBackColor(Line.EmotionId);

    public sealed record Data(
        string CmdId, string TextId, string CharacterId, string EmotionId, string[] OptionsIds, float AutoSelectTime)
        : MenuLine(CmdId, TextId, EmotionId, OptionsIds, AutoSelectTime);
}
