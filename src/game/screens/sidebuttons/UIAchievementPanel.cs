namespace Amberlane.Game;

/// <summary>Marks a view's panel of achievements.</summary>
public sealed class UIAchievementPanel : Component;
