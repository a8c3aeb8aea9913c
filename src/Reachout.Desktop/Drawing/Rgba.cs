/*
 * Turns the engine's float colours into bytes, scaling alpha on the way.
 */
namespace Reachout.Desktop.Drawing;

/// <summary>An 8-bit colour as raylib takes it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Engine.Render.Color c, float alpha = 1f) => new(
        To8(c.R), To8(c.G), To8(c.B), To8(c.A * alpha));

    public Rgba WithAlpha(byte a) => new(R, G, B, a);

    public Raylib_cs.Color ToRaylib() => new(R, G, B, A);

    /// <summary>
    /// Clamping first keeps the cast in range: 1.2 gives 255, 0.5 gives 128.
    /// </summary>
    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
