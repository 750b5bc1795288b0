namespace Amberlane.Game.Tests;

/// <summary>
/// What a location shows over its picture, a shop's sign or a lamp's glow, stands in sight or out of it as the scene
/// pans and leans towards a speaker: a sliver of it at the screen's edge reads as a panel of the game's own.
/// </summary>
public sealed class LocationEdgeTests
{
    // Less than this of a sign in sight is no sign at all.
    private const float LeastInSight = 64;

    [Theory]
    [InlineData("ToLeft")]
    [InlineData("ToMiddle")]
    [InlineData("ToRight")]
    public void The_chart_shop_s_sign_and_photo_are_in_sight_or_out_of_it_wherever_the_scene_stands(string anchor)
    {
        using var game = TestGame.Read(new TestBook($"""
            SetLocation$Set$chart_shop${anchor}
            LayerLocation$chart_shop$sign$Show
            LayerLocation$chart_shop$photo$Show
            Say$Left$Here.$You$neutral
            Say$Right$There.$Elias$neutral
            Say$Middle$Between.$null$neutral
            """));
        var slivers = new List<string>();
        foreach (var line in new[] { "Here.", "There.", "Between." })
        {
            game.Settle(line);
            game.Seconds(1);
            var layers = game.Root.FindNode(node => node.Name == "ChartShopLayers")!;
            foreach (var item in layers.Children.Where(item => item.ActiveInTree && item.Name is "sign" or "photo"))
            {
                var place = item.WorldRect;
                var inSight = Math.Max(0, Math.Min(place.Max.X, Screen.Width) - Math.Max(place.X, 0));
                if (inSight is > 0 and < LeastInSight)
                {
                    slivers.Add($"{item.Name} at {line}: {inSight:0} units in sight, {place.X:0}..{place.Max.X:0}");
                }
            }

            game.Next();
        }

        Assert.Empty(slivers);
    }
}
