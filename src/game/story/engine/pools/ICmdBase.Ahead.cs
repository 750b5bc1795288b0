namespace Amberlane.Game;

public partial interface ICmdBase;
