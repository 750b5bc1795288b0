namespace Amberlane.Engine;

/// <summary>A component whose content has a natural size, which its node can be fitted to.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
