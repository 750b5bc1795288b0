namespace Amberlane.Engine;

/// <summary>Fades, and shuts off from the pointer, everything on and below its node.</summary>
[Element]
public sealed class Group : Component
{
    public float Alpha
    {
        get;
        set
        {
            Node.Scene.IsChanged |= IsLive && field != value;
            field = value;
        }
    } = 1;

    /// <summary>When false, the controls inside still catch the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything inside.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>
    /// When true, only what is still seen inside catches the pointer: unseen tap areas and controls, and whatever is
    /// faded out, let it through. For a view on its way out, which must not hold taps meant for what it uncovers.
    /// </summary>
    public bool SeenOnly { get; set; }

    /// <summary>
    /// While true, everything inside is being brought into view as one, as a window is in its show: the controls count
    /// their time in view from the start, and the fade and the motion of the entrance make none of them wait again.
    /// </summary>
    public bool Entering { get; set; }
}
