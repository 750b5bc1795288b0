namespace Amberlane.Server;

/// <summary>
/// A look as a player owns it. One id may name a hair and a cloth, or the looks of two characters, so a look is bought for
/// its character and its kind.
/// </summary>
internal sealed record Look(string CharacterId, string ItemType, string Id)
{
    /// <summary>The look that an answer of a look choice puts on; null for any other answer, and for the look worn.</summary>
    public static Look? At(Book book, string chapterId, Choice choice)
    {
        var command = choice.Type == CommandType.SelectItem
            ? book.FindCommands(chapterId)?.SelectItemCmdData?.FirstOrDefault(command => command.CmdId == choice.Vertex)
            : null;
        return command?.Options?.ElementAtOrDefault(choice.Index)?.Id is { } id
            && book.FindCommandField(chapterId, choice.Vertex, 1) is { } kind
                ? new Look(command.CharacterId ?? "", kind, id)
                : null;
    }

    /// <summary>Every look paid for at a look choice of the book, in whichever chapter, also one no longer read.</summary>
    public static IEnumerable<Look> Bought(Book book, BookRecord record) => record.Chapters
        .SelectMany(chapter => (chapter.Value.PaidOptions.GetValueOrDefault(CommandType.SelectItem) ?? [])
            .SelectMany(mask => Enumerable.Range(0, Choice.MaxOptions)
                .Select(index => new Choice(CommandType.SelectItem, mask.Key, index))
                .Where(choice => (mask.Value & choice.Bit) != 0)
                .Select(choice => At(book, chapter.Key, choice))))
        .OfType<Look>()
        .Distinct();
}
