/*
 * Checks that an orthographic camera converts points between screen and world consistently for
 * three screen shapes. The camera stands away from the origin, so a conversion that left out its
 * position would fail.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Render;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960, 6.4f)]
    [InlineData(1080, 2340, 7.7f)]
    [InlineData(1536, 2048, 6.4f)]
    public void Screen_and_world_points_convert_both_ways_around_the_camera(int w, int h, float size)
    {
        _ = new HeadlessHost(w, h); // makes its world the current one, which the camera joins
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector3(1, 2, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        Assert.Same(cam, Camera.Main);

        Assert.Equal(new Vector2(1, 2), cam.ScreenToWorld(new Vector2(w / 2f, h / 2f)));
        var topRight = cam.ScreenToWorld(new Vector2(w, h));
        Assert.Equal(2 + size, topRight.Y, 4);
        // OrthographicSize is half the visible height, and half the width follows from the aspect
        // ratio: 540 by 960 at 6.4 gives 3.6, so the right edge lies at x = 4.6.
        Assert.Equal(1 + size * w / h, topRight.X, 4);

        foreach (var p in new[] { new Vector2(0, 0), new Vector2(17, h - 3), new Vector2(w * 0.3f, h * 0.8f) })
        {
            var back = cam.WorldToScreen(cam.ScreenToWorld(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
        // The Z passed in is the distance from the camera: 10 in front of a camera at -10 is world
        // Z 0, and converting back gives 10 again.
        var world = cam.ScreenToWorldPoint(new Vector3(10, 20, 10));
        Assert.Equal(0f, world.Z);
        Assert.Equal(10f, cam.WorldToScreenPoint(world).Z);
    }
}
