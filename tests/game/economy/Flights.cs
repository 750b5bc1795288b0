using Amberlane.Engine;

namespace Amberlane.Game.Tests;

/// <summary>Notes, frame by frame, where every flight that starts goes: a flying bubble is made inside its target.</summary>
internal sealed class Flights : IDisposable
{
    private readonly TestGame _game;
    private readonly HashSet<UIInfoBubble> _seen = [];
    private readonly List<Node> _targets = [];

    public Flights(TestGame game)
    {
        _game = game;
        game.Stepped += Note;
    }

    public int ToMoneybox => _targets.Count(target => target == UIMoneyboxButon.targetTransform);

    /// <summary>The flights that end on a count of the player's crystals or keys.</summary>
    public List<string> ToBalance =>
        [.. _targets.Where(target => target.FindAbove<InventoryItemCountHelper>() != null).Select(target => target.Path)];

    /// <summary>Every flight, the bubbles that pop up in place left out.</summary>
    public int Count => _targets.Count;

    public void Dispose() => _game.Stepped -= Note;

    private void Note()
    {
        foreach (var bubble in _game.Root.FindAll<UIInfoBubble>())
        {
            if (_seen.Add(bubble) && bubble.Node.Parent is { } target && target != GameInstaller.BubbleGroup)
            {
                _targets.Add(target);
            }
        }
    }
}
