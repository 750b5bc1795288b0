namespace Amberlane.Engine;

/// <summary>Clips everything on and below its node to the node's rectangle.</summary>
[Element]
public sealed class Mask : Component
{
    public float Radius { get; set; }
}
