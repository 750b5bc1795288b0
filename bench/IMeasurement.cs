namespace Amberlane.Bench;

/// <summary>Something that the bench can measure. Program.cs lists them all.</summary>
internal interface IMeasurement
{
    /// <summary>The word that chooses it on the command line.</summary>
    string Name { get; }

    string Summary { get; }

    /// <summary>Measures, and prints its figures with <see cref="Report"/>.</summary>
    void Run();
}
