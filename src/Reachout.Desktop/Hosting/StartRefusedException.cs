namespace Reachout.Desktop.Hosting;

/// <summary>Thrown by boot when the game cannot start for a reason already told to the player: the host closes the window and leaves with the code.</summary>
public sealed class StartRefusedException(int exitCode) : Exception($"the game could not start (exit code {exitCode})")
{
    public int ExitCode { get; } = exitCode;
}
