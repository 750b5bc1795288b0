/*
 * Turns a NodeProperty into a delegate bound to one node, so that FlagTrack and PresetAnimation
 * can drive any of them with plain floats.
 */
namespace Amberlane.Engine;

internal static class NodePropertyExtensions
{
    public static Action<float> SetterFor(this NodeProperty property, Node node)
    {
        // Read once, when the setter is made, so that repeated shifts do not add up; a setter made
        // in mid-shift takes the shifted place as its rest.
        var rest = node.AnchoredPosition;
        var group = property == NodeProperty.Alpha ? node.GetOrAdd<Group>() : null;
        return property switch
        {
            NodeProperty.Alpha => value => group!.Alpha = value,
            NodeProperty.ShiftX => value => node.X = rest.X + value,
            NodeProperty.ShiftY => value => node.Y = rest.Y + value,
            NodeProperty.Scale => value => node.Scale = new Vector2(value),
            NodeProperty.ScaleX => value => node.Scale = node.Scale.WithX(value),
            NodeProperty.ScaleY => value => node.Scale = node.Scale.WithY(value),
            NodeProperty.Angle => value => node.Angle = value,
            NodeProperty.Width => value => node.Width = value,
            _ => value => node.Height = value,
        };
    }
}
