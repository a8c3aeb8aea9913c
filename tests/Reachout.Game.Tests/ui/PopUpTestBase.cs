using Reachout.Engine.Audio;
using Reachout.Engine.Scene;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.Tests.ui;

/// <summary>
/// The game's screens with every shipped language, rewarded videos that are ready and reload at
/// once, and helpers to open the menu or a level and press a popup's buttons as a finger would.
/// </summary>
public abstract class PopUpTestBase : ScreenTestBase
{
    protected PopUpTestBase(int levels = 10, int skins = 3) : base(levels, skins)
    {
        World.Localization.Initialize(Path.Combine(ContentPaths.Root, "lang"), World.Store);
        Mediation.RewardedReady = true;
        Mediation.FillLoads = true;
        World.Audio = Sound = new RecordingAudioDevice(World.Time);
    }

    protected RecordingAudioDevice Sound { get; }

    protected void InMenu(Action<SaveData>? setup = null)
    {
        setup?.Invoke(Save);
        World.Scenes.LoadNow(MenuScene.Name);
        Host.Frames(3);
    }

    protected void InLevel(int currentLevel, Action<SaveData>? setup = null)
    {
        Save.currentLevel = currentLevel;
        Save.hightestLevel = currentLevel;
        Save.tut = 3;
        Save.rated = true;
        Save.showIntro = Save.showIntro2 = Save.showIntro3 = true;
        setup?.Invoke(Save);
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
    }

    /// <summary>Lets a popup's drop-in settle, so that its buttons stand where a finger would find them.</summary>
    protected void Settle() => Host.RunFor(0.5f);

    /// <summary>Taps the element at this path under the popup.</summary>
    protected void Press(PopUpProperties popUp, string path)
    {
        var element = popUp.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"no \"{path}\" under {popUp.Name}");
        Tap(element.GameObject);
        Host.Frame();
    }

    /// <summary>The term the notice banner shows, or null while it is hidden.</summary>
    protected string? Notice(UIProperties controller) =>
        controller.warningPanel != null && controller.warningPanel.ActiveSelf ? controller.warningText!.localize.Term : null;

    /// <summary>Button clicks heard so far (muted ones count too: the play is asked for).</summary>
    protected int Clicks => Sound.Events.Count(e => e.Kind == AudioEventKind.PlayOneShot && e.Clip == "click");
}
