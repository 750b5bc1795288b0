namespace Amberlane.Engine;

/// <summary>Hears the wheel over its node or below it.</summary>
public interface IWheelHandler
{
    /// <summary>Returns false to leave the turn to the handlers further up.</summary>
    bool OnWheel(PointerEvent pointer);
}
