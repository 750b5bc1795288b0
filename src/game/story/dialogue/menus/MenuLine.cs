namespace Amberlane.Game;

/// <summary>A line with its answers, as the two say menus receive it.</summary>
/// <param name="OptionsIds">The answers' terms; "null" leaves a slot empty.</param>
/// <param name="AutoSelectTime">The seconds of the countdown; 0 or less for none.</param>
public abstract record MenuLine(string CmdId, string TextId, string EmotionId, string[] OptionsIds, float AutoSelectTime);
