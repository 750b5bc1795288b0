using System.Collections.Concurrent;

namespace Amberlane.Bundler;

/// <summary>Brings the built content up to date with its sources, doing only what a change calls for.</summary>
public static class ContentBuild
{
    public static BuildReport Run(string contentFolder, string outputFolder)
    {
        if (!Directory.Exists(contentFolder))
        {
            return new BuildReport([], 0, [$"{contentFolder}: there is no such folder."]);
        }

        // The sources are read under the lock, or a build that had waited could publish older ones over newer.
        using var output = OutputFolder.Lock(outputFolder);
        var problems = new Problems();
        var plan = new ContentPlan(new SourceTree(contentFolder), problems);
        var cache = new ConversionCache(output.Cache);
        var outdated = plan.Bundles.Where(bundle => !output.IsCurrent(bundle)).ToList();
        var written = new ConcurrentBag<string>();

        InParallel(outdated.SelectMany(bundle => bundle.Assets).DistinctBy(asset => asset.Key), asset => cache.Get(asset));
        InParallel(outdated, bundle =>
        {
            output.Publish(bundle, new BundleFile(bundle.Name, bundle.Atlases, [.. bundle.Assets.Select(cache.Get)]));
            written.Add(bundle.Name);
        });
        InParallel(plan.ServerFiles, file => output.CopyToServer(Checks.Text(file.Value), file.Key));

        // After a failure the last good outputs stay.
        if (problems.All.Count == 0)
        {
            output.RemoveAllBut(plan);
        }

        return new BuildReport([.. written.Order(StringComparer.Ordinal)], cache.Converted, problems.All);

        // One at a time to each thread, since a backdrop takes a hundred times as long as an icon.
        void InParallel<T>(IEnumerable<T> items, Action<T> work) => Parallel.ForEach(
            Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            item => problems.Collect(() => work(item)));
    }
}
