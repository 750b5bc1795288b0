namespace Amberlane.Bench;

/// <summary>Prints figures in columns, each with its target if it has one.</summary>
internal static class Report
{
    public static void Figure(string what, double value, string unit, double? atMost = null)
    {
        var verdict = atMost == null ? "" : $"target at most {atMost:0.##}: {(value <= atMost ? "met" : "MISSED")}";
        Console.WriteLine($"  {what,-52}{value,10:0.##} {unit,-9}{verdict}".TrimEnd());
    }
}
