using Amberlane.Bench;

IMeasurement[] known =
[
    new FrameTimes(), new LibraryScroll(), new StillScene(), new ChapterSizes(), new ScreenFrames(),
    new StartUp(), new Footprint(),
];

if (args.Except(known.Select(measurement => measurement.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no measurement '{unknown}'. Name any of these, or none for all:");
    Array.ForEach(known, measurement => Console.Error.WriteLine($"  {measurement.Name,-10}{measurement.Summary}"));
    return 2;
}

foreach (var measurement in known.Where(measurement => args.Length == 0 || args.Contains(measurement.Name)))
{
    Console.WriteLine($"{measurement.Name}: {measurement.Summary}");
    measurement.Run();
    Console.WriteLine();
}

return 0;
