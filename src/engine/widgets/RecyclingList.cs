namespace Amberlane.Engine;

/// <summary>A scrolling row or column that has views only for the items in sight, and reuses them.</summary>
public partial class RecyclingList : ScrollView
{
    private readonly Dictionary<int, Node> _shown = [];
    private readonly Stack<Node> _spare = new();
    private (int First, int End) _range;
    private bool _stale;

    /// <summary>An inactive node of the list's template, copied for each view.</summary>
    public Node? Item { get; set; }

    /// <summary>The views' template, when there is no <see cref="Item"/>.</summary>
    public Template? ItemTemplate { get; set; }

    /// <summary>Gives a view, already active and in its place, the content of the item at an index.</summary>
    public Action<int, Node>? Fill { get; set; }

    /// <summary>Setting it measures the items and refills those in sight; the list stays where it is if it can.</summary>
    public int Count
    {
        get;
        set
        {
            field = Math.Max(0, value);
            var offset = Offset;
            Measure();
            if (Vector2.Min(offset, Range) != offset)
            {
                Offset = Range;
            }

            Refill();
        }
    }

    /// <summary>The view of an item, or null while it is out of sight.</summary>
    public Node? ViewOf(int index) => _shown.GetValueOrDefault(index);

    /// <summary>Fills the views in sight again; those of a hidden list, when it is next shown.</summary>
    public void Refill()
    {
        _stale = true;
        Update();
    }

    /// <summary>Throws the views away and makes new ones.</summary>
    public void Rebuild()
    {
        Content.DestroyChildren();
        _shown.Clear();
        _spare.Clear();
        _range = default;
        Refill();
    }

    protected override Node FindContent() => new("Content", Node);

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Update();
    }

    private void Update()
    {
        var (before, wanted, refill) = (_range, RangeInSight(), _stale);
        if (!Node.ActiveInTree || (wanted == before && !refill))
        {
            return;
        }

        (_range, _stale) = (wanted, false);
        for (var i = before.First; i < before.End; i++)
        {
            if ((i < wanted.First || i >= wanted.End) && _shown.Remove(i, out var view))
            {
                view.Active = false;
                _spare.Push(view);
            }
        }

        // A fill may change the count, which updates the list from within.
        for (var i = wanted.First; i < wanted.End && _range == wanted; i++)
        {
            if (refill || !_shown.ContainsKey(i))
            {
                Show(i);
            }
        }
    }

    private void Show(int index)
    {
        if (!_shown.TryGetValue(index, out var view))
        {
            _shown[index] = view = _spare.Count > 0 ? _spare.Pop() : MakeView();
        }

        Place(view, index);
        var (wasShown, before) = (view.ActiveInTree, WhatItShows(view));
        view.Active = true;
        Log.Guard(static call => call.Fill?.Invoke(call.index, call.view), (Fill, index, view));

        // A view refilled where it stands with something else, another book on the same card, is new to the reader.
        if (wasShown && WhatItShows(view) != before)
        {
            view.FindAll<Pressable>().ForEach(static control => control.Renew());
        }
    }

    // What a view shows, in short: the words and pictures of everything in it that is shown.
    private static int WhatItShows(Node view)
    {
        var content = new HashCode();
        view.FindAll<Label>().Where(static label => label.Node.ActiveInTree).ToList().ForEach(label => content.Add(label.Text));
        view.FindAll<Image>().Where(static image => image.Node.ActiveInTree).ToList().ForEach(image => content.Add(image.Sprite));
        return content.ToHashCode();
    }

    private Node MakeView() => Item?.Copy(Content, active: false)
        ?? ItemTemplate?.Instantiate(Content, active: false)
        ?? throw new InvalidOperationException($"{Node.Path} has neither an item nor an item template.");
}
