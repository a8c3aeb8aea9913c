using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.audio;

namespace Reachout.Game.ui;

/// <summary>
/// The three intro layouts ("IntroPanel_0" to "IntroPanel_2"), each showing what its level brings: the
/// panel drops in, the picture bounces in, the animation calls for each intro sound and signals its end.
/// </summary>
public static class IntroPanelLayout
{
    public const string State = "IntroShow";

    /// <summary>Resource, title, description and picture of each intro, in order.</summary>
    public static readonly (string Resource, string Title, string Description, string Picture)[] Intros =
    [
        ("IntroPanel_0", "intro1", "intro1des", ArtNames.Creature),
        ("IntroPanel_1", "intro2", "intro2des", ArtNames.Gift),
        ("IntroPanel_2", "intro3", "intro3des", ArtNames.Saw),
    ];

    /// <summary>When the animation calls for each intro sound, and when it ends.</summary>
    public static readonly float[] SoundTimes = [0.3f, 1.0f, 1.7f];
    public const float EndTime = 2.0f;

    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static void Register(World world)
    {
        foreach (var intro in Intros) world.Resources.Register(intro.Resource, () => Build(intro.Resource, intro.Title, intro.Description, intro.Picture));
    }

    private static GameObject Build(string resource, string title, string description, string picture)
    {
        var (intro, box) = PopUpKit.Frame<IntroPanel>(resource, new Vector2(900, 1150), title, closeButton: false);
        intro.soundIntro = SoundBank.Shared.Slot("soundIntro");
        var glow = UiBuild.Rect("Glow", box, Mid, Mid, new Vector2(560, 560), new Vector2(0, 210));
        ScreenKit.Picture(glow, ArtNames.Glow);
        var art = UiBuild.Rect("Picture", box, Mid, Mid, new Vector2(380, 380), new Vector2(0, 210));
        ScreenKit.Picture(art, picture);
        PopUpKit.Line(box, "Description", description, new Vector2(780, 200), new Vector2(0, -150), 50);
        ScreenKit.PillButton("BtnOk", box, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(420, 150), ArtNames.ButtonGreen, null, "ok", intro.CloseMeButPlayMusic);

        var anim = intro.GameObject.GetComponent<Animator>()!;
        var show = ScreenAnims.Show(State)
            .Track("Panel/Picture", StateProperty.Scale, new StateKey(0, 0), new StateKey(0.25f, 0), new StateKey(0.6f, 1, KeyEase.OutBack))
            .Track("Panel/Picture", StateProperty.Rotation, new StateKey(0.6f, 0), new StateKey(0.9f, -8, KeyEase.OutQuad), new StateKey(1.3f, 6, KeyEase.InOutQuad), new StateKey(1.7f, 0, KeyEase.InOutQuad))
            .Track("Panel/Glow", StateProperty.Alpha, new StateKey(0, 0), new StateKey(0.6f, 1, KeyEase.OutQuad));
        foreach (var t in SoundTimes) show.Event(t, nameof(IntroPanel.EventPlaySound));
        show.Event(EndTime, nameof(IntroPanel.EventIntroPanel));
        anim.AddState(show);
        anim.DefaultState = State;
        PopUpKit.FitTexts(intro.GameObject);
        return intro.GameObject;
    }
}
