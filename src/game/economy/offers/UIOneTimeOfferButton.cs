namespace Amberlane.Game;

/// <summary>Stands for a folded special offer. The offer's panel shows it, fills it and answers its press.</summary>
public sealed class UIOneTimeOfferButton : Component
{
    [Bound] public Button button = null!;
    [Bound] public Label timerText = null!;
}
