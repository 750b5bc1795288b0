/*
 * Gives a node its drawing-only emphasis, requesting a new picture only when an active node's
 * value differs.
 */
namespace Amberlane.Engine;

public sealed partial class Node
{
    internal Emphasis Emphasis
    {
        get;
        set
        {
            Scene.IsChanged |= ActiveInTree && field != value;
            field = value;
        }
    } = Emphasis.None;
}
