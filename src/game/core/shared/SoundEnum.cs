namespace Amberlane.Game;

/// <summary>The interface's own music and sounds.</summary>
public enum SoundEnum
{
    MenuMainTheme,
    GameplayMainTheme,
    Open,
    Close,
    SwitchPanel,
    BookSound0,
    BookSound1,
    BookSound2,
}
