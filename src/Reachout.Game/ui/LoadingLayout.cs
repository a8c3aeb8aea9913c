/*
 * Builds the loading screen's objects and wires the bar and the percentage text to a LoadingPanel,
 * which does the work: its Start begins loading the scene, and its coroutine advances the fill and
 * rewrites the text each frame.
 */
using System.Numerics;
using Reachout.Engine.UI;
using Reachout.Engine.Scene;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>The loading screen's layout: sky, logo, "Loading", the bar that fills and its percentage.</summary>
public static class LoadingLayout
{
    private static readonly Vector2 Mid = PopUpKit.Mid;

    /// <summary>Builds a loading panel stretched over the parent that loads <paramref name="scene"/> once shown.</summary>
    public static LoadingPanel Build(Transform parent, string scene, bool active)
    {
        var root = UiBuild.Stretch("LoadingPanel", parent);
        ScreenKit.Surface(root, ArtNames.BackgroundSky, raycast: true);
        var logo = UiBuild.Rect("Logo", root, Mid, Mid, new Vector2(720, 360), new Vector2(0, 330));
        ScreenKit.Picture(logo, ScreenArtNames.Logo);
        var bob = logo.GameObject.AddComponent<Animator>();
        // The keys are absolute positions, so 330 has to match the logo's placed height; equal
        // first and last keys keep the loop smooth.
        bob.AddState(new AnimatorState("Bob", loop: true)
            .Track(StateProperty.PositionY, new StateKey(0, 330), new StateKey(0.9f, 350, KeyEase.InOutQuad), new StateKey(1.8f, 330, KeyEase.InOutQuad)));
        bob.DefaultState = "Bob";

        ScreenKit.Term(UiBuild.Rect("Title", root, Mid, Mid, new Vector2(800, 100), new Vector2(0, -160)), "loading", 64, ScreenKit.Ink);
        var bar = UiBuild.Rect("Bar", root, Mid, Mid, new Vector2(760, 70), new Vector2(0, -270));
        ScreenKit.Surface(bar, ArtNames.BarBack);
        var fillRect = UiBuild.Stretch("Fill", bar);
        fillRect.OffsetMin = new Vector2(6, 6);
        fillRect.OffsetMax = new Vector2(-6, -6);
        var fill = ScreenKit.Surface(fillRect, ArtNames.BarFill);
        fill.FillMethod = ImageFillMethod.Horizontal;
        // LoadingPanel adds to the current amount, so the bar starts from 2 % and fills slightly
        // sooner than FillSeconds.
        fill.FillAmount = 0.02f;
        var percent = ScreenKit.Label(UiBuild.Rect("Percent", root, Mid, Mid, new Vector2(400, 90), new Vector2(0, -370)), "0 %", 56, ScreenKit.Ink);

        var panel = root.GameObject.AddComponent<LoadingPanel>();
        // LoadingPanel.Start reads this name, so it must be set before the panel starts; otherwise
        // its default scene would be loaded.
        panel.scenes = scene;
        panel.fillImage = fill;
        panel.txtProcess = percent;
        root.GameObject.SetActive(active);
        return panel;
    }
}
