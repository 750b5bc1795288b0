namespace Amberlane.Game;

/// <summary>One spoken line, as the three say views receive it.</summary>
/// <param name="RestartAnimationOnShow">False when the view stays on screen because the same character goes on speaking.</param>
public abstract record SayLine(
    Enums.SayDialogAnchor Anchor, string TextId, string CharacterId, string EmotionId, bool RestartAnimationOnShow);
