namespace Amberlane.Game;

/// <summary>An answer as it stood when it was taken: the server's reply changes what is paid.</summary>
/// <param name="Index">The option's index, which is validated and recorded.</param>
/// <param name="Option">Null for an answer that the book does not configure: it is free and gives nothing.</param>
/// <param name="Term">Names the answer in analytics.</param>
/// <param name="WasPaid">The server had recorded the answer before.</param>
public sealed record Choice(int Index, OptionData? Option, string? Term, bool WasPaid, string ChapterId, string CmdId);
