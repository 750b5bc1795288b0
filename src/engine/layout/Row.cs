/*
 * Sets items side by side, settling widths before heights because an item's height may depend on
 * its width. ShareWidth leaves the final widths in Lengths, which MeasureHeight and Arrange read
 * straight after calling it. Both go through it, so that a height measured for some width fits the
 * widths arranged in it.
 */
namespace Amberlane.Engine;

/// <summary>
/// Children from left to right. One without a height is as high as the row; those without a width of their own give
/// way when the row is too short.
/// </summary>
public sealed class Row : LineLayout
{
    public override float MeasureWidth()
    {
        var items = Items;
        var width = Padding.Horizontal + Gaps(items.Count);
        foreach (var item in items)
        {
            width += item.PreferredWidth();
        }

        return width;
    }

    public override float MeasureHeight(float width)
    {
        var items = Items;
        ShareWidth(items, width);
        var tallest = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            tallest = Math.Max(tallest, items[i].PreferredHeight(Lengths[i]));
        }

        return tallest + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var items = Items;
        var room = Node.Height - Padding.Vertical;
        var spare = ShareWidth(items, Node.Width);
        var left = Padding.Left + Offset(Justify, spare);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var height = (item.Stretch & Axes.Height) != 0 ? Math.Min(room, item.MaxSize.Y) : item.PreferredHeight(Lengths[i]);
            Put(item, left, Padding.Top + Offset(Align, room - height), Lengths[i], height);
            left += Lengths[i] + Gap(items.Count, spare);
        }
    }

    /// <summary>
    /// Growing items are left out because Share has already set their lengths from the spare room,
    /// down to MinSize if there is none.
    /// </summary>
    private static bool GivesWay(Node item) => item.Grow == 0 && (item.Flexible & Axes.Width) != 0;

    private float ShareWidth(List<Node> items, float width)
    {
        var yielding = 0f;
        Lengths.Clear();
        foreach (var item in items)
        {
            Lengths.Add(item.PreferredWidth());
            yielding += GivesWay(item) ? Lengths[^1] : 0;
        }

        var spare = Share(items, width - Padding.Horizontal, axis: 0);
        // The tolerance keeps a rounding error from shrinking items; the second test also keeps
        // the division below from a zero divisor.
        if (spare > -0.01f || yielding <= 0)
        {
            return spare;
        }

        // In a room of 250, a fixed 100 and two yielding items of 100 give spare -50 and yielding
        // 200, so kept is 0.75 and each yielding item gets 75.
        var kept = Math.Max(0, 1 + (spare / yielding));
        for (var i = 0; i < items.Count; i++)
        {
            Lengths[i] *= GivesWay(items[i]) ? kept : 1;
        }

        // Adds back the width given up: zero once everything fits, still negative if shrinking to
        // nothing was not enough.
        return spare + (yielding * (1 - kept));
    }
}
