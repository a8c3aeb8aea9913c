namespace Reachout.Fuzz;

/// <summary>
/// One reader under test: valid seed texts to damage, and the read itself, which answers true when
/// the input was read and false when the reader refused it in its own way (its own error type, its
/// fresh default, its problem list). Any exception that escapes is a crash.
/// </summary>
public sealed record FuzzTarget(string Name, IReadOnlyList<byte[]> Seeds, Func<int, byte[], bool> Read) : IDisposable
{
    /// <summary>Cleans up what the reader needed (a temp folder, a headless world).</summary>
    public Action? CleanUp { get; init; }

    public void Dispose() => CleanUp?.Invoke();
}
