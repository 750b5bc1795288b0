/*
 * Stacks the items downwards and reports the size they need. Arrange fills Lengths with preferred
 * heights, lets Share overwrite those of growing items, then places each item from a running top.
 * Measuring and arranging both take widths from WidthOf, so heights are asked for at the width an
 * item is given.
 */
namespace Amberlane.Engine;

/// <summary>Children from the top down. One without a width is as wide as the column.</summary>
public sealed class Column : LineLayout
{
    public override float MeasureWidth()
    {
        var widest = 0f;
        foreach (var item in Items)
        {
            widest = Math.Max(widest, item.PreferredWidth());
        }

        return widest + Padding.Horizontal;
    }

    public override float MeasureHeight(float width)
    {
        var items = Items;
        var height = Padding.Vertical + Gaps(items.Count);
        foreach (var item in items)
        {
            height += item.PreferredHeight(WidthOf(item, width - Padding.Horizontal));
        }

        return height;
    }

    protected internal override void Arrange()
    {
        var items = Items;
        var room = Node.Width - Padding.Horizontal;
        Lengths.Clear();
        foreach (var item in items)
        {
            Lengths.Add(item.PreferredHeight(WidthOf(item, room)));
        }

        var spare = Share(items, Node.Height - Padding.Vertical, axis: 1);
        var top = Padding.Top + Offset(Justify, spare);
        for (var i = 0; i < items.Count; i++)
        {
            var width = WidthOf(items[i], room);
            Put(items[i], Padding.Left + Offset(Align, room - width), top, width, Lengths[i]);
            // Share has already taken off the plain gaps, so spare is extra: with Between, Spacing
            // 10, three items and 60 spare, each gap is 10 + 60 / 2 = 40.
            top += Lengths[i] + Gap(items.Count, spare);
        }
    }

    /// <summary>
    /// Stretch wins over Fit, and both are capped at the room; an item with neither keeps its width
    /// even where that overflows.
    /// </summary>
    private static float WidthOf(Node item, float room) =>
        (item.Stretch & Axes.Width) != 0 ? Math.Min(room, item.MaxSize.X)
        : (item.Fit & Axes.Width) != 0 ? Math.Min(room, item.PreferredWidth())
        : item.Width;
}
