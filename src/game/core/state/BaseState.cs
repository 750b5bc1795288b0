namespace Amberlane.Game;

/// <summary>A record of the saved state. Its public fields, by name and in order, are its stored form.</summary>
public abstract class BaseState : IRecord
{
    /// <summary>Sets the values of a fresh player.</summary>
    public virtual void CreateDefaultState()
    {
    }
}
