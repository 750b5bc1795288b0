namespace Amberlane.Engine;

/// <summary>Where a template finds the assets that it names: the bundle that it came from.</summary>
public interface IAssetSource
{
    /// <summary>The asset of that type and name, or null. A sprite is looked for in every atlas.</summary>
    T? Load<T>(string name)
        where T : class;
}
