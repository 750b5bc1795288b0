namespace Amberlane.Engine;

/// <summary>Children one after another. Those that grow share the room that the others leave.</summary>
public abstract class LineLayout : Layout
{
    private readonly List<float> _lengths = [];

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Where the children go along the line.</summary>
    public Placement Justify { get; set => Set(ref field, value); }

    /// <summary>Where a child with a size of its own goes across the line.</summary>
    public Placement Align { get; set => Set(ref field, value); } = Placement.Centre;

    /// <summary>One length along the line for each item; the list is reused.</summary>
    protected List<float> Lengths => _lengths;

    protected static float Offset(Placement placement, float spare) => placement switch
    {
        Placement.Centre => spare / 2,
        Placement.End => spare,
        _ => 0,
    };

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>Hands what the lengths leave of <paramref name="room"/> to the growing items; returns what remains.</summary>
    protected float Share(List<Node> items, float room, int axis)
    {
        var (spare, shares) = (room - Gaps(items.Count), 0f);
        for (var i = 0; i < items.Count; i++)
        {
            spare -= items[i].Grow > 0 ? 0 : _lengths[i];
            shares += items[i].Grow;
        }

        var perShare = shares > 0 ? spare / shares : 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Grow > 0)
            {
                _lengths[i] = Math.Clamp(perShare * items[i].Grow, items[i].MinSize[axis], items[i].MaxSize[axis]);
                spare -= _lengths[i];
            }
        }

        return spare;
    }

    protected float Gap(int count, float spare) =>
        Spacing + (Justify == Placement.Between && count > 1 ? Math.Max(0, spare) / (count - 1) : 0);
}
