namespace Reachout.Engine.Platform;

/// <summary>
/// The engine's log. Lines are kept in a small ring for diagnostics and tests, and written to
/// standard error only while <see cref="EngineSettings.LogEnabled"/> is on.
/// </summary>
public sealed class EngineLog
{
    private const int Keep = 256;
    private readonly EngineSettings _settings;
    private readonly Queue<string> _recent = new(Keep);

    internal EngineLog(EngineSettings settings) => _settings = settings;

    public IReadOnlyCollection<string> Recent => _recent;

    public void Info(string line) => Write("info", line);

    public void Warning(string line) => Write("warning", line);

    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        lock (_recent)
        {
            if (_recent.Count == Keep) _recent.Dequeue();
            _recent.Enqueue(line);
        }
        if (_settings.LogEnabled) Console.Error.WriteLine($"[{level}] {line}");
    }

    public bool Contains(string text)
    {
        lock (_recent)
            foreach (var l in _recent)
                if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }
}
