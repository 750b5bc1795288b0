namespace Amberlane.Sdk;

/// <summary>A real service never answers inside the call, and the game relies on that.</summary>
internal static class Later
{
    public static void Run(Action answer) => Runtime.Current.Jobs.Post(answer);
}
