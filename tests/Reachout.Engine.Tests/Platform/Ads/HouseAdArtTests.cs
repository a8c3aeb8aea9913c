/*
 * Checks, for every house ad, that each point of its two hill polygons lies inside the convex card
 * outline.
 */
using System.Numerics;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Render.Shapes;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Ads;

public sealed class HouseAdArtTests
{
    [Fact]
    public void Every_house_ad_keeps_its_hills_inside_its_rounded_card()
    {
        var card = HouseAdArt.CardOutline();
        foreach (var ad in HouseAd.All)
        {
            // Hills are told apart by having more than ten points; the count of two keeps the test
            // from passing with nothing to check.
            var hills = HouseAdArt.For(ad).Shapes.OfType<PolygonShape>().Where(p => p.Points.Count > 10).ToList();
            Assert.Equal(2, hills.Count);
            foreach (var p in hills.SelectMany(h => h.Points))
                Assert.True(Inside(card, p), $"{ad.Title}: a hill reaches {p}, outside the card");
        }
    }

    /// <summary>
    /// Needs corners in counter-clockwise order with Y up. For the edge (0,0) to (1,0), the point
    /// (0.5,-0.1) gives -0.1 and is outside; the small tolerance accepts points on the edge.
    /// </summary>
    private static bool Inside(IReadOnlyList<Vector2> convex, Vector2 p)
    {
        for (var i = 0; i < convex.Count; i++)
        {
            var a = convex[i];
            var b = convex[(i + 1) % convex.Count];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < -1e-5f) return false;
        }
        return true;
    }
}
