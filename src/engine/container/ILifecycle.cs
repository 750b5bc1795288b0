namespace Amberlane.Engine;

/// <summary>The passes that the container makes over its single instances, each in binding order.</summary>
public interface ILifecycle
{
    void Initialize();

    void Tick();

    void LateTick();

    void Dispose();

    void LateDispose();
}
