namespace Amberlane.Game;

/// <summary>Lets its node drift sideways with the tilt of the device, within a range around where it started.</summary>
public sealed class ImageParallax : Component
{
    private const float Speed = 35;

    [Bound] public float MAX_X = 100;
    public float MIN_X;

    protected override void OnStarted() => (MIN_X, MAX_X) = (Node.LocalPosition.X - MAX_X, Node.LocalPosition.X + MAX_X);

    protected override void OnFrame()
    {
        var drift = Math.Clamp(-Screen.Tilt.X, -1, 1) * Time.Delta * Speed;
        if (drift != 0)
        {
            Node.LocalPosition = Node.LocalPosition.WithX(Math.Clamp(Node.LocalPosition.X + drift, MIN_X, MAX_X));
        }
    }
}
