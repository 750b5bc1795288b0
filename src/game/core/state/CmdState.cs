namespace Amberlane.Game;

/// <summary>What the commands of one type have put aside in a book.</summary>
public sealed class CmdState : IRecord
{
    public string? CmdType;
    public Dictionary<string, CmdInfoState> CmdInfos = [];

    /// <summary>One value, and the command that stored it.</summary>
    public sealed class CmdInfoState : IRecord
    {
        public string? CmdId;
        public string? ChapterId;
        public object? Info;
    }
}
