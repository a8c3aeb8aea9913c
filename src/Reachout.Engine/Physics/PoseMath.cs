using System.Numerics;
using Reachout.Engine.Scene;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Reachout.Engine.Physics;

/// <summary>Conversions between the object tree's poses and the physics library's types.</summary>
internal static class PoseMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVec ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AVec v) => new(v.X, v.Y);

    /// <summary>Local-to-world matrix of a transform, row-vector convention (world = local * M), as Transform.TransformPoint.</summary>
    public static Matrix3x2 WorldMatrix(Transform t)
    {
        var m = LocalMatrix(t);
        for (var p = t.Parent; p.IsAlive(); p = p.Parent) m *= LocalMatrix(p);
        return m;
    }

    private static Matrix3x2 LocalMatrix(Transform t)
    {
        var s = t.LocalScale;
        var (sin, cos) = MathF.SinCos(t.LocalRotation * DegToRad);
        var p = t.LocalPosition;
        return new Matrix3x2(s.X * cos, s.X * sin, -s.Y * sin, s.Y * cos, p.X, p.Y);
    }

    /// <summary>The rigid part of a pose: its rotation (radians) and translation, inverted.</summary>
    public static Matrix3x2 InverseRigid(Vector2 position, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        // Inverse of R(θ) then T(p): T(-p) then R(-θ).
        var ix = -(position.X * cos + position.Y * sin);
        var iy = position.X * sin - position.Y * cos;
        return new Matrix3x2(cos, -sin, sin, cos, ix, iy);
    }

    public static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e &&
               MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    /// <summary>The largest stretch a matrix applies to a length (for circle radii under scale).</summary>
    public static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
