namespace Amberlane.Game;

/// <summary>A day pass for one book, on offer or running.</summary>
public sealed class DayPassOffer
{
    public NetworkManager.DayPassInfo info = null!;
    public bool active;

    /// <summary>By the device's clock, in UTC, so that a change to summer time takes no hour away.</summary>
    public DateTime endTime;

    public bool IsFree => info.type == "free";

    /// <summary>Seconds; negative once the end has passed.</summary>
    public double timeRemains => (endTime - Time.UtcNow).TotalSeconds;

    public void Setup(NetworkManager.DayPassInfo info)
    {
        this.info = info;
        active = info.tillEnd > 0;
        endTime = Time.UtcNow.AddSeconds(info.tillEnd);
    }
}
