using System.Runtime.InteropServices;

namespace Amberlane.Sdk;

/// <summary>The phone that the desktop passes for.</summary>
public static class Device
{
    /// <summary>Makes the canvas 384 density-independent pixels wide, like a common phone.</summary>
    public const float Dpi = 480;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
}
