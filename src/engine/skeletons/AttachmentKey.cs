using System.Globalization;

namespace Amberlane.Engine;

/// <summary>The second from which a slot shows an attachment.</summary>
public readonly record struct AttachmentKey(float Time, string Name)
{
    /// <summary>Reads "1.5:blink", or "smile" for the start.</summary>
    public static AttachmentKey Parse(string text) =>
        text.Split(':', 2) is [var time, var name] ? new(float.Parse(time, CultureInfo.InvariantCulture), name) : new(0, text);
}
