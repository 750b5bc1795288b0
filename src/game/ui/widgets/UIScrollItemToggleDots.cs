namespace Amberlane.Game;

/// <summary>The page dots of a carousel. Its node is the layout that places them.</summary>
public sealed class UIScrollItemToggleDots : Component
{
    public const int MAX_DOTS_COUNT = 40;

    private readonly List<Toggle> _togglesContainer = [];
    private readonly LinkedList<Toggle> _toggleDots = [];

    [Inject] private GameInstaller.Settings _settings = null!;

    private LinkedListNode<Toggle>? _curLinkedListNode;

    /// <summary>Shows that many dots with the first one lit. Call <see cref="Reset"/> before the next.</summary>
    public void Init(int dotsCount)
    {
        if (dotsCount > MAX_DOTS_COUNT)
        {
            GameLogger.LogError("[UIScrollItemToggleDots]: Please, increase amount of max dots");
            return;
        }

        while (_togglesContainer.Count < dotsCount)
        {
            var dot = _settings.ScrollItemDotToggle.Instantiate<Toggle>(Node);
            dot.Group = Node.GetOrAdd<ToggleGroup>();
            _togglesContainer.Add(dot);
        }

        foreach (var (index, dot) in _togglesContainer.Index())
        {
            dot.IsOn = false;
            dot.Node.Active = index < dotsCount;
            if (dot.Node.Active)
            {
                _toggleDots.AddLast(dot);
            }
        }

        Light(_toggleDots.First);
    }

    public void Next() => Light(_curLinkedListNode?.Next ?? _toggleDots.First);

    public void Previous() => Light(_curLinkedListNode?.Previous ?? _toggleDots.Last);

    /// <summary>Forgets the dots in use; they stay as they look.</summary>
    public void Reset()
    {
        _toggleDots.Clear();
        _curLinkedListNode = null;
    }

    private void Light(LinkedListNode<Toggle>? dot)
    {
        _curLinkedListNode = dot;
        dot?.Value.IsOn = true;
    }
}
