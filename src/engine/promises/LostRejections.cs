namespace Amberlane.Engine;

/// <summary>Logs the rejections that nobody has asked about by the end of their frame.</summary>
internal sealed class LostRejections : IFrameWork
{
    private readonly List<Promise> _rejected = [];

    public FramePhase Phase => FramePhase.End;

    public void Watch(Promise promise) => _rejected.Add(promise);

    public void Step()
    {
        if (_rejected.Count == 0)
        {
            return;
        }

        var lost = _rejected.Where(promise => !promise.IsObserved).Select(promise => promise.Error!).Distinct().ToList();
        _rejected.Clear();
        foreach (var error in lost)
        {
            // An error that was never thrown is a refusal, which a caller may choose to ignore; a thrown one is a fault.
            if (error.StackTrace == null)
            {
                Log.Warning($"Unhandled rejection: {error.Message}");
            }
            else
            {
                Log.Exception(error);
            }
        }
    }
}
