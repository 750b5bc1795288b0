using System.Collections.Concurrent;

namespace Amberlane.Bundler;

/// <summary>Collects the faults of the sources from any thread, so that one build reports them all, each once.</summary>
internal sealed class Problems
{
    private readonly ConcurrentBag<string> _messages = [];

    public IReadOnlyList<string> All => [.. _messages.Distinct().Order(StringComparer.Ordinal)];

    public void Add(string file, string problem) => _messages.Add($"{file}: {problem}");

    public void Collect(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            _messages.Add(error.Message);
        }
    }
}
