namespace Amberlane.Game;

public sealed partial class BookManager
{
    private bool _preDownloadLocationsEnabled;

    /// <summary>Fetches the next chapter's bundles while this one is read. A failure only ends it.</summary>
    public IEnumerator PreDownloadNextChapterLocationsAndMusics()
    {
        var outcome = new Promise();
        outcome.Catch(error => GameLogger.Log("PreDownload stopped: " + error.Message));
        return FlowStep.Guard(outcome, PreDownload());
    }

    private IEnumerator PreDownload()
    {
        var nextId = GetNextChapterId(CurBookId, CurChapterId);
        if (nextId == CurChapterId)
        {
            yield break;
        }

        var next = new Graph();
        yield return LoadChapter(nextId, chapter => next = chapter);
        yield return null;

        // The current chapter's bundles are on the disk already, and unloading one could take it off the screen.
        HashSet<string> fetched = [.. _curChapterLocations, .. _curChapterMusics];
        foreach (var fields in next.Commands().TakeWhile(_ => _preDownloadLocationsEnabled).Select(vertex => vertex.Fields()))
        {
            var audio = ChapterBundles.Audio(fields);
            if ((audio ?? ChapterBundles.Location(fields)) is { } name && !IsDownloaded(name) && fetched.Add(name))
            {
                GameLogger.Log($"PreDownload {(audio != null ? "audio" : "location")}: {name}");
                yield return DownloadToCache(name);
            }
        }
    }
}
