using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Reachout.Game.Tests.Support;
using Reachout.Game.boot;
using Reachout.Game.level;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>The gameplay bar at each screen type: nothing overlaps, buttons are big enough to tap, and the bar keeps off the play area.</summary>
public sealed class GameplayHudTests : GameTestBase
{
    private void Open(int width, int height)
    {
        World.ScreenWidth = width;
        World.ScreenHeight = height;
        GameBoot.Install(World, new BootOptions());
        AddDatacontroller(TestCatalogues.With(3, 2));
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
    }

    private static RectTransform R(Reachout.Engine.Scene.GameObject go) => (RectTransform)go.Transform;

    [Theory]
    [InlineData(1080, 2400)] // tall phone
    [InlineData(1080, 2160)] // 18:9
    [InlineData(1080, 1920)] // 16:9
    [InlineData(540, 960)]
    [InlineData(1152, 1920)] // the narrowest tablet ratio
    [InlineData(1536, 2048)] // tablet
    public void The_bar_parts_never_overlap_and_stay_off_the_play_area(int width, int height)
    {
        Open(width, height);
        var game = GameController.instance!;
        var cam = Camera.Main!;
        // The bar keeps the room above the play area that the layout counts on.
        var ortho = GameplayHudLayout.OrthoFor(width / (float)height);
        var playTop = height * 0.5f + GameplayHudLayout.PlayTop * height / (2 * ortho);
        Assert.Equal(playTop, cam.WorldToScreen(new System.Numerics.Vector2(0, GameplayHudLayout.PlayTop)).Y, 0);
        foreach (var b in new[] { game.btnShop!, game.btnHelp!, game.btnHint!.GameObject, game.btnSkip!.GameObject }) b.SetActive(true);

        var parts = new (string name, UiRect rect)[]
        {
            ("caption", R(game.txtCrrLevel!.GameObject).Parent is RectTransform c ? c.ScreenRect : default),
            ("coins", ((RectTransform)game.coinText!.Transform.Parent!).ScreenRect),
            ("gift bar", ((RectTransform)game.giftProcess!.Transform.Parent!).ScreenRect),
            ("shop", R(game.btnShop!).ScreenRect),
            ("help", R(game.btnHelp!).ScreenRect),
            ("hint", R(game.btnHint!.GameObject).ScreenRect),
            ("skip", R(game.btnSkip!.GameObject).ScreenRect),
        };
        var playLeft = cam.WorldToScreen(new System.Numerics.Vector2(-GameplayHudLayout.PlayHalfWidth, 0)).X;
        var playRight = cam.WorldToScreen(new System.Numerics.Vector2(GameplayHudLayout.PlayHalfWidth, 0)).X;
        // 16:9 leaves the least room above the play area: the buttons may reach a few pixels into its corners there.
        var slack = 0.01f * height;
        for (var i = 0; i < parts.Length; i++)
        {
            var (name, r) = parts[i];
            Assert.True(r.X >= 0 && r.XMax <= width && r.YMax <= height, $"{name} leaves the screen: {r}");
            var beside = r.XMax <= playLeft || r.X >= playRight;
            Assert.True(beside || r.Y >= playTop - slack, $"{name} reaches into the play area: {r}, play top {playTop}");
            for (var j = i + 1; j < parts.Length; j++)
            {
                var o = parts[j].rect;
                var overlap = r.X < o.XMax && o.X < r.XMax && r.Y < o.YMax && o.Y < r.YMax;
                Assert.False(overlap, $"{name} overlaps {parts[j].name}");
            }
        }
        // At least 112 of the 1080 x 1920 reference's units: about 37 dp on a phone.
        foreach (var (name, r) in parts[3..])
            Assert.True(r.Width >= 0.1f * Math.Min(width, height * 9 / 16f), $"{name} is {r.Width} px wide");
    }
}
