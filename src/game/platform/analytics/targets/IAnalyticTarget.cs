namespace Amberlane.Game;

/// <summary>A receiver of analytics events and user properties.</summary>
public interface IAnalyticTarget
{
    IEnumerator? Init();

    void SendEvent(string eventName, IReadOnlyDictionary<string, object?>? properties);

    void SetProperty(string name, object? data);
}
