namespace Reachout.Fuzz;

/// <summary>What one reader did with its inputs.</summary>
public sealed class FuzzReport
{
    public FuzzReport(string reader) => Reader = reader;

    public string Reader { get; }
    public int Inputs { get; set; }
    public int Refusals { get; set; }
    public int Crashes { get; set; }
    public TimeSpan Slowest { get; set; }
    public string SlowestInput { get; set; } = "";

    /// <summary>The first few crashes: what the input was and what escaped.</summary>
    public List<string> CrashSamples { get; } = new();
}
