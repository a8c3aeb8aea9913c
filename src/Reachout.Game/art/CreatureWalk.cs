using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>
/// The walking creature: its feet step and its body bobs in step with how far it really moved this
/// frame (so it stands still when the hazards stop), and its eyes blink now and then.
/// </summary>
public sealed class CreatureWalk : Behaviour
{
    private const float StrideLength = 0.35f;
    private readonly Transform[] _feet = new Transform[2];
    private readonly Vector3[] _feetRest = new Vector3[2];
    private readonly Transform[] _eyes = new Transform[2];
    private Vector2 _size = Vector2.One;
    private Vector2 _last;
    private bool _started;
    private float _phase;
    private float _blinkIn = 1.7f;
    private float _blinking;
    private int _blinks;

    /// <summary>Adds feet and eyes to a creature picture and makes them move.</summary>
    public static void Dress(GameObject sp)
    {
        var body = sp.GetComponent<SpriteRenderer>();
        var size = (body.IsAlive() ? body.Size : Vector2.One);
        var order = (body.IsAlive() ? body.SortingOrder : 0);
        var lib = sp.World.Renderers.Sprites;
        var walk = sp.AddComponent<CreatureWalk>();
        walk._size = size;
        for (var i = 0; i < 2; i++)
        {
            var foot = Part(sp, "foot" + i, lib.Get(HazardLooks.CreatureFoot), new Vector2(size.X * 0.32f, size.Y * 0.18f), order - 1,
                new Vector2((i == 0 ? -0.2f : 0.2f) * size.X, -0.47f * size.Y));
            walk._feet[i] = foot;
            walk._feetRest[i] = foot.LocalPosition;
            walk._eyes[i] = Part(sp, "eye" + i, lib.Get(HazardLooks.CreatureEye), new Vector2(size.X * 0.2f, size.Y * 0.2f), order + 1,
                new Vector2((i == 0 ? -0.2f : 0.03f) * size.X, 0.1f * size.Y));
        }
    }

    private static Transform Part(GameObject sp, string name, Sprite sprite, Vector2 size, int order, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(sp.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        r.SortingOrder = order;
        return go.Transform;
    }

    protected override void Update()
    {
        var dt = GameObject.World.Time.DeltaTime;
        // Where the hazard carrying the picture is: the picture's own bob must not count as walking.
        var p = (Transform.Parent.IsAlive() ? Transform.Parent : Transform).Position;
        var here = new Vector2(p.X, p.Y);
        var moved = _started ? Vector2.Distance(here, _last) : 0f;
        _started = true;
        _last = here;
        Step(moved);
        Blink(dt);
    }

    private void Step(float moved)
    {
        if (moved > 0) _phase = (_phase + moved / StrideLength * MathF.PI) % (MathF.PI * 2f);
        else if (_phase != 0) _phase = 0; // at rest both feet down
        var lift = 0.1f * _size.Y;
        var reach = 0.12f * _size.X;
        for (var i = 0; i < 2; i++)
        {
            var a = _phase + i * MathF.PI;
            var rest = _feetRest[i];
            _feet[i].LocalPosition = moved > 0
                ? new Vector3(rest.X - MathF.Cos(a) * reach, rest.Y + MathF.Max(0, MathF.Sin(a)) * lift, 0)
                : rest;
        }
        var body = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(body.X, moved > 0 ? MathF.Abs(MathF.Sin(_phase)) * 0.04f * _size.Y : 0, body.Z);
    }

    private void Blink(float dt)
    {
        if (_blinking > 0)
        {
            _blinking -= dt;
            if (_blinking <= 0) SetEyes(1f);
            return;
        }
        _blinkIn -= dt;
        if (_blinkIn > 0) return;
        _blinking = 0.12f;
        // A steady but uneven rhythm, the same on every run.
        _blinkIn = 2.2f + (_blinks++ % 3) * 0.9f;
        SetEyes(0.12f);
    }

    private void SetEyes(float open)
    {
        for (var i = 0; i < 2; i++) _eyes[i].LocalScale = new Vector3(1, open, 1);
    }
}
