namespace Amberlane.Game.Tests;

/// <summary>The stage as a test sees it. A look stands still, so scripts use one wherever there is something to check.</summary>
internal static class Stage
{
    extension(TestGame game)
    {
        public Image Background => game.Find<SetLocationCmd>().Node.FindByName("location")!.Require<Image>();

        public SetLocationLayerHelper Layers => game.Find<SetLocationCmd>().LayerHelper!;

        public void WaitAtLook(int line)
        {
            game.Until(() => game.Books.CurVertex?.Name == $"V{line}" && game.Root.Find<SetLocationCmd>() is { IsDone: true });
            game.Frames(2);
        }

        public void GoOnToLook(int line)
        {
            game.Tap(Screen.Centre);
            game.WaitAtLook(line);
        }
    }

    /// <summary>How a node looks, in a form that can be compared.</summary>
    public static string Looks(Node node)
    {
        using var picture = Snapshot.Take(node, 180, 320).Picture!;
        using var pixels = picture.At(180, 320)!.PeekPixels();
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.GetPixelSpan()));
    }
}
