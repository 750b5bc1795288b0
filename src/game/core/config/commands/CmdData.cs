/*
 * Groups a chapter's command data into one array per kind, where each entry's CmdId names the
 * vertex it belongs to. A kind that the document leaves out stays an empty array, so it can be
 * looped over.
 */
namespace Amberlane.Game;

/// <summary>The data of one chapter's commands, by kind.</summary>
public sealed class CmdData : IRecord
{
    public string ChapterId = null!;
    public SelectItemCmdData[] SelectItemCmdData = [];
    public SelectOptionCmdData[] SelectOptionCmdData = [];
    public SayMenuCmdData[] SayMenuCmdData = [];
    public SelectCharacterOptionCmdData[] SelectCharacterOptionCmdData = [];
    public ItemMenuCmdData[] ItemMenuCmdData = [];
    public MultipleItemMenuCmdData[] MultipleItemMenuCmdData = [];
    public SayCmdData[] SayCmdData = [];
    public SayMenuMiddleCmdData[] SayMenuMiddleCmdData = [];
    public LockPickingMiniGameCmdData[] LockPickingMiniGameCmdData = [];
    public DrawingCmdData[] DrawingCmdData = [];
}
