using System.Globalization;

namespace Reachout.Engine.Platform;

/// <summary>Process-wide settings the game sets when it wakes; the desktop host honours them.</summary>
public sealed class EngineSettings
{
    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>
    /// Whether the game goes on while the application is out of focus. When false, a focus loss
    /// holds game time still (hazards, game-time routines, animations) and silences the sound
    /// until focus comes back.
    /// </summary>
    public bool RunInBackground { get; set; } = true;

    /// <summary>Whether log lines are written out (they are always kept in memory).</summary>
    public bool LogEnabled { get; set; } = true;

    /// <summary>Whether more than one pointer is taken; the desktop has only one either way.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Sets the culture of this process (number and date formats).</summary>
    public void SetCulture(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureName = culture.Name;
    }

    public string CultureName { get; private set; } = CultureInfo.CurrentCulture.Name;
}
