/*
 * Keeps scheduled notifications in memory and checks them in every frame's input phase. One that
 * has fallen due leaves the schedule and becomes a toast if the window lacks focus and its channel
 * is registered. Clicking the toast records the intent and raises Opened.
 */
namespace Amberlane.Sdk;

/// <summary>Shows a notification as a toast when it falls due while the window is not focused.</summary>
public sealed class LocalNotifications : ILocalNotifications, IFrameWork
{
    private readonly Dictionary<int, (Notification Notification, string ChannelId)> _scheduled = [];
    private readonly HashSet<string> _channels = [];

    // Well above the ids that the game chooses itself.
    private int _nextId = 1000;

    public event Action? Opened;

    public NotificationIntent? LastIntent { get; private set; }

    /// <summary>The soonest first.</summary>
    public IEnumerable<Notification> Scheduled =>
        _scheduled.Values.Select(entry => entry.Notification).OrderBy(next => next.FireTime);

    FramePhase IFrameWork.Phase => FramePhase.Input;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public int Send(Notification notification, string channelId, int? id = null)
    {
        // Without an id, calls get 1000, 1001 and so on; a given id overwrites the entry that
        // already has it.
        var key = id ?? _nextId++;
        _scheduled[key] = (notification, channelId);
        return key;
    }

    public void Cancel(int id) => _scheduled.Remove(id);

    public void CancelAll() => _scheduled.Clear();

    void IFrameWork.Step()
    {
        if (_scheduled.Count == 0)
        {
            return;
        }

        var now = Time.LocalNow;
        var due = _scheduled.Where(entry => entry.Value.Notification.FireTime <= now);
        // ToList takes a snapshot, since the loop removes entries from the schedule. The earliest
        // due comes first.
        foreach (var (id, (notification, channelId)) in due.OrderBy(entry => entry.Value.Notification.FireTime).ToList())
        {
            // Removed whether or not it is shown, so one that falls due while the window has focus
            // does not appear later.
            _scheduled.Remove(id);
            if (!Runtime.Current.HasFocus && _channels.Contains(channelId))
            {
                Toast.Show(notification.Title, notification.Text, () =>
                {
                    // Set before Opened is raised, so that its handlers can read which
                    // notification was clicked.
                    LastIntent = new(id, channelId);
                    Opened?.Invoke();
                });
            }
        }
    }
}
