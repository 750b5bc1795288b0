namespace Amberlane.Engine;

/// <summary>Keeps the decoded pictures within a few screens' worth of memory by dropping those unused for longest.</summary>
internal sealed class PictureBudget : IFrameWork, IDisposable
{
    private const int Screens = 8;

    private readonly HashSet<Picture> _decoded = [];
    private bool _grown;

    public FramePhase Phase => FramePhase.End;

    public void Note(Picture picture)
    {
        _decoded.Add(picture);
        _grown = true;
    }

    public void Forget(Picture picture) => _decoded.Remove(picture);

    public void Step()
    {
        if (!_grown)
        {
            return;
        }

        _grown = false;
        var budget = (long)(Screens * 4 * Screen.Width * Screen.Height * Screen.PixelsPerUnit * Screen.PixelsPerUnit);
        var excess = _decoded.Sum(picture => picture.DecodedBytes) - budget;
        foreach (var picture in _decoded.OrderBy(picture => picture.LastUsedFrame).ToList())
        {
            // What was drawn a moment ago would only be decoded again.
            if (excess <= 0 || picture.LastUsedFrame >= Time.Frame - 2)
            {
                break;
            }

            excess -= picture.DecodedBytes;
            picture.DropRenditions();
        }
    }

    public void Dispose() => _decoded.ToList().ForEach(picture => picture.DropRenditions());
}
