using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>The keyboard's shortcuts in a level: R restarts it, P pauses it (or resumes).</summary>
public static class DesktopShortcuts
{
    public const char Restart = 'R', Pause = 'P';

    public static void Install(World world)
    {
        world.Shortcuts.Register(Restart, () => GameController.instance.IsAlive() && GameController.instance.RestartLevel());
        world.Shortcuts.Register(Pause, () => GameController.instance.IsAlive() && GameController.instance.TogglePause());
    }
}
