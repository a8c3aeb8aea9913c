namespace Reachout.ColourCheck;

/// <summary>
/// How a colour looks to someone without working red (protanopia) or green (deuteranopia) cones:
/// the full-severity matrices of Machado, Oliveira and Fernandes (2009), applied in linear light.
/// </summary>
public static class ColourBlindness
{
    public enum Kind { Deuteranopia, Protanopia }

    private static readonly float[] Deutan =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    private static readonly float[] Protan =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    /// <summary>The simulated colour of an sRGB pixel (bytes in, bytes out; alpha is the caller's).</summary>
    public static (byte r, byte g, byte b) Simulate(Kind kind, byte r, byte g, byte b)
    {
        var m = kind == Kind.Deuteranopia ? Deutan : Protan;
        var lr = ToLinear(r);
        var lg = ToLinear(g);
        var lb = ToLinear(b);
        return (
            ToSrgb(m[0] * lr + m[1] * lg + m[2] * lb),
            ToSrgb(m[3] * lr + m[4] * lg + m[5] * lb),
            ToSrgb(m[6] * lr + m[7] * lg + m[8] * lb));
    }

    private static float ToLinear(byte v)
    {
        var c = v / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static byte ToSrgb(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        var s = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
        return (byte)MathF.Round(s * 255f);
    }
}
