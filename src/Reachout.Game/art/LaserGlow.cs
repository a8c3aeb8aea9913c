using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>
/// The laser's look: a hot core line between dark edges, in a wide soft glow that flickers while the
/// beam is on; the emitters face each other and dim while it is off. The dark edges keep the beam
/// apart from any background, pale or pink, whatever colours a player sees. The beam's own line is
/// the one the hazard shows and hides; the edges and the glow follow it.
/// </summary>
public sealed class LaserGlow : Behaviour
{
    private static readonly Color Core = Color.FromHex("#fff4b8");
    private static readonly Color Edge = Palette.Outline;
    private static readonly Color Halo = Palette.VermillionTop.WithAlpha(0.45f);
    private static readonly Color Dim = new(0.55f, 0.55f, 0.62f);

    private LineRenderer _beam = null!;
    private LineRenderer _glow = null!;
    private LineRenderer _edge = null!;
    private SpriteRenderer?[] _emitters = [];
    private float _width;
    private float _time;
    private bool _wasOn = true;

    public static void Dress(LineRenderer beam, GameObject[] emitters)
    {
        var glow = Follower(beam, "glow", Halo);
        // Same order as the glow, made after it: drawn over it.
        var edge = Follower(beam, "edge", Edge);
        beam.Color = Core;
        var g = beam.GameObject.AddComponent<LaserGlow>();
        g._beam = beam;
        g._glow = glow;
        g._edge = edge;
        g._width = beam.Width;
        g._emitters = new SpriteRenderer?[emitters.Length];
        for (var i = 0; i < emitters.Length; i++)
        {
            g._emitters[i] = emitters[i].GetComponent<SpriteRenderer>();
            var other = emitters[emitters.Length - 1 - i].Transform.Position;
            var here = emitters[i].Transform.Position;
            // The emitter's lens is its top: turn it toward the other end.
            var angle = MathF.Atan2(other.Y - here.Y, other.X - here.X) * (180f / MathF.PI) - 90f;
            emitters[i].Transform.Rotation = angle;
        }
    }

    protected override void LateUpdate()
    {
        var on = _beam.Enabled && _beam.PositionCount >= 2;
        if (on != _wasOn)
        {
            _wasOn = on;
            for (var i = 0; i < _emitters.Length; i++)
                if (_emitters[i].IsAlive()) _emitters[i]!.Color = on ? Color.White : Dim;
        }
        _glow.Enabled = on;
        _edge.Enabled = on;
        if (!on) return;
        Follow(_glow);
        Follow(_edge);
        _time += GameObject.World.Time.DeltaTime;
        // Two fast waves that never line up: a living flicker, the same on every run.
        var flicker = 0.5f + 0.25f * MathF.Sin(_time * 37f) + 0.25f * MathF.Sin(_time * 23f + 1.3f);
        _glow.Width = _width * (2.6f + 1.2f * flicker);
        _beam.Width = _width * (0.85f + 0.3f * flicker);
        _edge.Width = _width * 1.9f;
        _glow.Color = Halo.WithAlpha(0.3f + 0.25f * flicker);
    }

    // A line under the beam (one order back) that follows its points.
    private static LineRenderer Follower(LineRenderer beam, string name, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(beam.Transform, worldPositionStays: false);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = beam.UseWorldSpace;
        line.SortingOrder = beam.SortingOrder - 1;
        line.Color = color;
        return line;
    }

    private void Follow(LineRenderer line)
    {
        if (line.PositionCount != _beam.PositionCount) line.ClearPoints();
        for (var i = 0; i < _beam.PositionCount; i++)
        {
            if (i < line.PositionCount) line.SetPosition(i, _beam.Points[i]);
            else line.AddPoint(_beam.Points[i]);
        }
    }
}
