using System.Diagnostics.CodeAnalysis;

namespace Amberlane.Server;

/// <summary>
/// Ends a duplicate, stale, unknown or premature request. It changes nothing but answers 0, because the game would repeat
/// it for ever otherwise.
/// </summary>
internal sealed class Ignored(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
            throw new Ignored(reason);
    }
}
