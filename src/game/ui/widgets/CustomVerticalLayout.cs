namespace Amberlane.Game;

/// <summary>Stacks its active children around its origin by their scaled heights, so that a growing child makes room.</summary>
public sealed class CustomVerticalLayout : Component
{
    protected override void OnFrame()
    {
        var children = Node.Children.Where(child => child.Active).ToList();
        var top = children.Sum(ScaledHeight) / 2;
        foreach (var child in children)
        {
            child.Pivot = new Vector2(0.5f);
            child.Place(child.Pivot, child.AnchoredPosition, child.Size);
            child.LocalPosition = new Vector2(0, top - (ScaledHeight(child) / 2));
            top -= ScaledHeight(child);
        }
    }

    private static float ScaledHeight(Node child) => child.Scale.Y * child.Height;
}
