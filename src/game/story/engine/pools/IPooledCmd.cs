namespace Amberlane.Game;

/// <summary>A command view as its pool sees it.</summary>
public interface IPooledCmd
{
    void OnSpawned(CmdPool pool);

    void OnDespawned();
}
