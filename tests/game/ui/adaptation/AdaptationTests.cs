/*
 * Checks how the interface adapts to a screen, first as plain calculations from a width and
 * height, then on live nodes that take their state from a shape record or from the safe area.
 */
namespace Amberlane.Game.Tests;

public sealed class AdaptationTests
{
    [Theory]
    [InlineData(1536, 2048, ResolutionAdapter.Resolution.Screen3x4, 1)]
    [InlineData(1080, 1800, ResolutionAdapter.Resolution.Screen3x5, 1)]
    [InlineData(1000, 1720, ResolutionAdapter.Resolution.Screen9x16, 1)]
    [InlineData(1080, 1920, ResolutionAdapter.Resolution.Screen9x16, 0)]
    [InlineData(1125, 2436, ResolutionAdapter.Resolution.Screen1125x2436, 0)]
    [InlineData(1080, 2400, ResolutionAdapter.Resolution.Other, 0)]
    [InlineData(0, 0, ResolutionAdapter.Resolution.Other, 0)]
    public void A_screen_has_a_shape_and_a_side_to_scale_by(
        int width, int height, ResolutionAdapter.Resolution shape, float match)
    {
        // Shape and match are asserted separately because near shapes share one but not the other:
        // 1000 by 1720 counts as 9x16 yet matches 1, while the exact 1080 by 1920 matches 0.
        var screen = new Vector2(width, height);
        Assert.Equal((shape, match), (ResolutionAdapter.ResolutionOf(screen), CanvasScaleHelper.MatchFor(screen)));
    }

    [Fact]
    public void A_record_hides_and_moves_its_node_and_a_notch_shifts_a_panel_once()
    {
        using var game = TestGame.Start();
        var hidden = game.Show("""
            <Node size="10">
              <ResolutionAdapter><resolution9x16 active="true" enabled="false" position="5 7" scale="0 3"/></ResolutionAdapter>
            </Node>
            """);
        // The position is taken from the record, but its scale of "0 3" is expected to leave the
        // node at one.
        Assert.Equal((false, new Vector2(5, 7), Vector2.One), (hidden.Active, hidden.LocalPosition, hidden.Scale));

        Assert.False(SetPanelBounds.HasSafeArea);
        Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - 80);
        var panel = game.Show("""<Node><SetPanelBounds panel="#self" adaptAnchorMaxNeg="true"/></Node>""");
        panel.Require<SetPanelBounds>().ForceApplySafeArea();
        // Two more frames give the panel the chance to shift again; a second shift would take the
        // anchor away from 0.97.
        game.Frames(2);
        Assert.Equal((true, 0.97f), (SetPanelBounds.HasSafeArea, panel.AnchorMax.Y));
    }
}
