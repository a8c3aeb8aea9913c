using System.Numerics;

namespace Reachout.Desktop.Drawing;

/// <summary>Cuts a convex ring (with a value carried per point) by a convex clip ring: the part inside both.</summary>
public static class ConvexClip
{
    /// <summary>
    /// Writes the clipped ring into outPoints / outValues and returns its length (0 when nothing is
    /// left). The output buffers need room for points.Length + clip.Length points.
    /// </summary>
    public static int Clip(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> values, ReadOnlySpan<Vector2> clip,
        Span<Vector2> outPoints, Span<float> outValues, Span<Vector2> scratchPoints, Span<float> scratchValues)
    {
        var n = points.Length;
        points.CopyTo(outPoints);
        values.CopyTo(outValues);
        var sign = Contours.SignedArea(clip) >= 0 ? 1f : -1f;
        for (int c = 0, cj = clip.Length - 1; c < clip.Length && n > 0; cj = c++)
        {
            var a = clip[cj];
            var b = clip[c];
            outPoints[..n].CopyTo(scratchPoints);
            outValues[..n].CopyTo(scratchValues);
            var m = 0;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                var p = scratchPoints[j];
                var q = scratchPoints[i];
                var dp = Side(a, b, p) * sign;
                var dq = Side(a, b, q) * sign;
                if (dq >= 0)
                {
                    if (dp < 0) Emit(p, q, scratchValues[j], scratchValues[i], dp, dq, outPoints, outValues, ref m);
                    outPoints[m] = q;
                    outValues[m++] = scratchValues[i];
                }
                else if (dp >= 0) Emit(p, q, scratchValues[j], scratchValues[i], dp, dq, outPoints, outValues, ref m);
            }
            n = m;
        }
        return n < 3 ? 0 : n;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static void Emit(Vector2 p, Vector2 q, float vp, float vq, float dp, float dq, Span<Vector2> pts, Span<float> vals, ref int m)
    {
        var t = dp / (dp - dq);
        pts[m] = Vector2.Lerp(p, q, t);
        vals[m++] = vp + (vq - vp) * t;
    }
}
