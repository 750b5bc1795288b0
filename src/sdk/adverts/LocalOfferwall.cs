/*
 * Opens a screen with three lanterns and, once all are lit, asks the local server to complete the
 * offer for UserId. The mediation starts the wall and sets that id, and Show works only while the
 * wall is started and has offers. The server's answer decides between a credit, a notice that the
 * limit is reached, and a failure.
 */
namespace Amberlane.Sdk;

/// <summary>A wall with one small offer, whose completion the local server turns into an income.</summary>
public sealed class LocalOfferwall : IOfferwall
{
    public const string ScreenName = "Offerwall";

    private static readonly string[] Lanterns = ["lantern1", "lantern2", "lantern3"];

    private bool _started;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<bool>? AvailabilityChanged;
    public event Action<string>? ShowFailed;
    public event Action<IReadOnlyDictionary<string, object>>? Credited;
    public event Action<string>? CreditsFailed;

    public bool HasOffers
    {
        get;
        set
        {
            // Starting again with the same flag announces the availability anew. The initial true
            // goes straight to the backing field, so construction announces nothing.
            field = value;
            Start(_started);
        }
    } = true;

    public bool IsAvailable => _started && HasOffers;

    internal string? UserId { get; set; }

    public void Show()
    {
        if (!IsAvailable)
        {
            Later.Run(() => ShowFailed?.Invoke("There are no offers"));
            return;
        }

        var screen = LocalScreen.Open(ScreenName).Exit("close", () => Closed?.Invoke());
        var lanterns = Array.ConvertAll(Lanterns, screen.Part<Toggle>);
        foreach (var lantern in lanterns)
        {
            lantern.Changed += _ =>
            {
                // A lantern is disabled after its first change, so that it stays lit while the
                // others are still off.
                lantern.Enabled = false;
                if (Array.TrueForAll(lanterns, other => other.IsOn))
                {
                    Complete(screen.Part<Label>("status"));
                }
            };
        }

        Later.Run(() => Opened?.Invoke());
    }

    internal void Start(bool started)
    {
        _started = started;
        // IsAvailable is read when the job runs, so two quick changes both announce the final
        // state, and an unchanged state is announced too.
        Later.Run(() => AvailabilityChanged?.Invoke(IsAvailable));
    }

    private void Complete(Label status)
    {
        Sandbox.Current.Ask<Completion>("offerwall", new { userId = UserId })
            .Then(answer =>
            {
                Tell(answer.Completed ? "local/offerwall/done" : "local/offerwall/limit");
                Log.Guard(answer.Completed ? Credited : null, new Dictionary<string, object> { ["credits"] = 1 });
            })
            .Catch(error =>
            {
                Tell("local/unreachable");
                CreditsFailed?.Invoke(error.Message);
            });

        void Tell(string term)
        {
            // The player may close the wall before the server answers; the text is then skipped,
            // but the credit or failure is still reported.
            if (!status.IsDestroyed)
            {
                status.Term = term;
            }
        }
    }

    private sealed record Completion(bool Completed);
}
