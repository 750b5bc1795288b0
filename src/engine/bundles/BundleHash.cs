using System.Globalization;

namespace Amberlane.Engine;

/// <summary>The 128 bits that tell one version of a bundle from another. The default, all zero, is no version.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    private const int Digits = 32;

    public bool IsValid => Value != 0;

    /// <summary>Reads 32 hexadecimal digits; anything else gives no version.</summary>
    public static BundleHash Parse(string? text) =>
        text?.Length == Digits
        && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? new BundleHash(value)
            : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
