using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    /// <summary>False while a full-screen window covers the book. Callers of <see cref="ShowBanner"/> must heed it.</summary>
    public bool IsBannerShowAvailable { get; private set; } = true;

    /// <summary>Whether the reading screen wants the banner.</summary>
    public bool IsBannerShowed { get; private set; }

    /// <summary>Only for a player who has never paid, and only once the banner has loaded.</summary>
    public void ShowBanner()
    {
        if (IsAdAvailable(Enums.AdType.BookCmdsBannerAd) && _inventoryManager.sinceLastPayment < 0)
        {
            GameLogger.Log("Show banner");
            _mediation.DisplayBanner();
        }
    }

    public void HideBanner()
    {
        GameLogger.Log("Hide banner");
        _mediation.HideBanner();
    }

    public void BlockShowBanner() => IsBannerShowAvailable = false;

    public void AllowShowBanner() => IsBannerShowAvailable = true;

    /// <summary>Keeps the banner away while a window covers the book.</summary>
    public void SuspendBanner()
    {
        BlockShowBanner();
        HideBanner();
    }

    /// <returns>Whether the reading screen wanted the banner back.</returns>
    public bool ResumeBanner()
    {
        AllowShowBanner();

        // The wish outlives the book, and in the menu the banner would lie over the tabs.
        var isWanted = IsBannerShowed && _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;
        if (isWanted)
        {
            ShowBanner();
        }

        return isWanted;
    }

    public void SetBannerShowed(bool state) => IsBannerShowed = state;

    /// <summary>The height that the reading screen keeps free for the banner.</summary>
    public float GetBannerOffset()
    {
        var offset = BannerOffset(Screen.Size * WickExtensions.ScaleFactor, Device.Dpi);
        GameLogger.Log($"GetBannerOffset: screen {Screen.Width}x{Screen.Height}, dpi {Device.Dpi}, offset {offset}");
        return offset;
    }

    internal static float BannerOffset(Vector2 pixels, float dpi)
    {
        var ratio = pixels.Y >= Screen.Height ? pixels / Screen.Size : Screen.Size / pixels;
        var scale = Math.Abs(pixels.Y - Screen.Height) < 1 ? 1 : Math.Max(ratio.X, ratio.Y);
        var dp = dpi / 160;
        return MathF.Floor(scale * dp * (pixels.X / dp > 720 ? 90 : 50));
    }
}
