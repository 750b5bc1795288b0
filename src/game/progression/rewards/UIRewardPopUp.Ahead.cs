namespace Amberlane.Game;

public sealed partial class UIRewardPopUp : Component;
