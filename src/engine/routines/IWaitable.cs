namespace Amberlane.Engine;

/// <summary>Something that a routine can yield in order to wait for its end.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
