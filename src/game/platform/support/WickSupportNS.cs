namespace Amberlane.Game;

/// <summary>The names by which the support service knows platforms and games.</summary>
public static class WickSupportNS
{
    public enum Platform : byte
    {
        Android = 1,
        Amazon = 2,
        IOS = 3,
        GameRoom = 4,
    }

    public enum GameIdentificator
    {
        Amberlane = 18218,
    }
}
