/*
 * Holds a chapter's configured commands in one array for each kind and looks them up by vertex.
 * FindOption takes the array for the type, finds the first command whose CmdId is the vertex, and
 * returns the option at the index. A missing array, an unknown vertex or an index past the end
 * gives null instead of an exception.
 */
namespace Amberlane.Server;

/// <summary>The configuration of one chapter's commands, by kind.</summary>
internal sealed record ChapterCommands(string ChapterId)
{
    public Command[]? SayCmdData { get; init; }
    public Command[]? SayMenuCmdData { get; init; }
    public Command[]? SayMenuMiddleCmdData { get; init; }
    public Command[]? SelectItemCmdData { get; init; }
    public Command[]? SelectOptionCmdData { get; init; }
    public Command[]? SelectCharacterOptionCmdData { get; init; }
    public Command[]? ItemMenuCmdData { get; init; }
    public Command[]? MultipleItemMenuCmdData { get; init; }
    public LotteryRule[]? DrawingCmdData { get; init; }

    /// <summary>
    /// The first rule with the vertex's CmdId wins; a null vertex matches no rule whose CmdId is
    /// set.
    /// </summary>
    public LotteryRule? FindLottery(string? vertex) => DrawingCmdData?.FirstOrDefault(lottery => lottery.CmdId == vertex);

    public Option? FindOption(string type, string vertex, int index)
    {
        Command? In(Command[]? commands) => commands?.FirstOrDefault(command => command.CmdId == vertex);
        Option? Listed(Command[]? commands) => In(commands)?.Options?.ElementAtOrDefault(index);

        // A spoken line is its own option, so only index 0 names one. In a multiple item menu each
        // item takes two indexes: 4 and 5 both give item 2, 4 its OptionA and 5 its OptionB.
        return type switch
        {
            CommandType.Say => index == 0 ? In(SayCmdData) : null,
            CommandType.SayMenu => Listed(SayMenuCmdData),
            CommandType.SayMenuMiddle => Listed(SayMenuMiddleCmdData),
            CommandType.SelectItem => Listed(SelectItemCmdData),
            CommandType.SelectOption => Listed(SelectOptionCmdData),
            CommandType.ItemMenu => Listed(ItemMenuCmdData),
            CommandType.SelectCharacterOption =>
                In(SelectCharacterOptionCmdData)?.CharacterOptions?.ElementAtOrDefault(index)?.Option,
            CommandType.MultipleItemMenu => In(MultipleItemMenuCmdData)?.ItemOptions?.ElementAtOrDefault(index / 2) is { } item
                ? index % 2 == 0 ? item.OptionA : item.OptionB
                : null,
            _ => null,
        };
    }

    /// <summary>A menu with its options in one of three shapes, or a spoken line, which is its own only option.</summary>
    public sealed record Command(string CmdId) : Option
    {
        /// <summary>
        /// A menu fills the array that its kind reads in FindOption; the others stay null.
        /// </summary>
        public Option?[]? Options { get; init; }
        public CharacterOption?[]? CharacterOptions { get; init; }
        public ItemOption?[]? ItemOptions { get; init; }

        /// <summary>Whose look a look menu chooses.</summary>
        public string? CharacterId { get; init; }

        /// <summary>A look menu's extra last answer: the look that the character wears.</summary>
        public bool UseDefaultOption { get; init; }
    }

    public sealed record CharacterOption(Option? Option = null);

    public sealed record ItemOption(Option? OptionA = null, Option? OptionB = null);
}
