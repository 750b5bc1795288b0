namespace Amberlane.Game;

/// <summary>One periodic tick. Its handler gets all the time gathered since the last one; no excess is carried over.</summary>
public sealed class TimeHandler(float period, Action<float> handler)
{
    private float _delta;

    public void Update(float deltaTime)
    {
        _delta += deltaTime;
        if (_delta >= period)
        {
            Log.Guard(handler, _delta);
            _delta = 0;
        }
    }
}
