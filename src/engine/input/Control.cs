namespace Amberlane.Engine;

/// <summary>Something that the player works with the pointer. It catches the pointer in its node's rectangle.</summary>
[Element]
public abstract class Control : Component
{
    /// <summary>When false, the control keeps the pointer's presses to itself and does nothing with them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control is live and interactable, and in no group that is not.</summary>
    public bool Answers
    {
        get
        {
            var answers = IsLive && Interactable;
            for (var node = Node; answers && node != null; node = node.Parent)
            {
                answers = node.Get<Group>() is not { Enabled: true, Interactable: false };
            }

            return answers;
        }
    }

    /// <summary>Whether the control is in a group that is being brought into view.</summary>
    internal bool IsEntering
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Get<Group>() is { Enabled: true, Entering: true })
                {
                    return true;
                }
            }

            return false;
        }
    }
}
