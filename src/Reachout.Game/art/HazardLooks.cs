using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>
/// The looks a level file gives its hazards by name ("spikes", "saw", "creature", ...), each
/// centred on its collider, and the dressing that makes them move: the creature walks and blinks,
/// the saw spins, the trap springs, the beam glows and flickers, the turret kicks, the pendulum
/// hangs on a chain.
/// </summary>
public static class HazardLooks
{
    public const string Spikes = "spikes";
    public const string Saw = "saw";
    public const string Creature = "creature";
    public const string Trap = "trap";
    public const string Laser = "laser";
    public const string Pendulum = "pendulum";
    public const string Turret = "turret";
    public const string Bullet = "bullet";
    public const string Bar = "bar";
    public const string Pivot = "pivot";

    public const string CreatureBody = "hazard/creature_body";
    public const string CreatureFoot = "hazard/creature_foot";
    public const string CreatureEye = "hazard/creature_eye";
    public const string ChainLink = "hazard/chain_link";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Adds the hazard looks a library does not have yet (art already there is kept).</summary>
    public static void RegisterMissing(SpriteLibrary library)
    {
        if (library.Contains(Spikes) && library.Contains(HazardLookArt.TrapTellName)) return;
        foreach (var s in HazardLookArt.All()) Add(library, s);
        var baseArt = HazardArt.All().ToDictionary(s => s.Name);
        Add(library, Centred(Spikes, baseArt[ArtNames.Spikes]));
        Add(library, Centred(Saw, baseArt[ArtNames.Saw]));
        Add(library, Centred(Pendulum, baseArt[ArtNames.Pendulum]));
        Add(library, Centred(Bullet, baseArt[ArtNames.Bullet]));
        Add(library, Centred(Laser, baseArt[ArtNames.LaserEmitter]));
        Add(library, Centred(Pivot, baseArt[ArtNames.PendulumPivot]));
        Add(library, Centred(Creature, library.Get(CreatureBody)));
        Add(library, Centred(Turret, library.Get(HazardLookArt.TurretName)));
        Add(library, Centred(Trap, library.Get(HazardLookArt.TrapName)));
        Add(library, Centred(Bar, library.Get(HazardLookArt.BarName)));
    }

    private static void Add(SpriteLibrary library, Sprite sprite)
    {
        if (!library.Contains(sprite.Name)) library.Register(sprite);
    }

    private static Sprite Centred(string name, Sprite art) => new(name, art.Size, art.Shapes, Centre, art.Slice);

    /// <summary>Gives a hazard's picture the motion of its look; looks that stand still get none.</summary>
    public static void Dress(GameObject sp, string look)
    {
        switch (look)
        {
            case Creature: CreatureWalk.Dress(sp); break;
            case Saw: sp.AddComponent<HazardSpin>(); break;
            case Trap:
                sp.AddComponent<TrapSpring>();
                TrapTell(sp);
                break;
        }
    }

    // A trap that hides (its picture off until it springs) still shows the tips of its teeth beside it.
    private static void TrapTell(GameObject sp)
    {
        var picture = sp.GetComponent<SpriteRenderer>();
        if (!picture.IsAlive() || !sp.Transform.Parent.IsAlive()) return;
        var tell = new GameObject("tell");
        tell.Transform.SetParent(sp.Transform.Parent, worldPositionStays: false);
        var r = tell.AddComponent<SpriteRenderer>();
        r.Sprite = sp.World.Renderers.Sprites.Get(HazardLookArt.TrapTellName);
        r.Size = picture.Size;
        r.SortingOrder = picture.SortingOrder - 1;
    }

    /// <summary>The beam glows and flickers while it is on; the emitters face each other and dim while it is off.</summary>
    public static void LaserBeam(LineRenderer beam, GameObject[] emitters) => LaserGlow.Dress(beam, emitters);

    /// <summary>The chain from the pivot to the bob becomes steel links; a bolt marks the pivot.</summary>
    public static void PendulumChain(GameObject pivot, Vector2 bobLocal, int order)
    {
        var lib = pivot.World.Renderers.Sprites;
        RegisterMissing(lib);
        var length = bobLocal.Length();
        if (length > 0.01f)
        {
            var angle = MathF.Atan2(bobLocal.Y, bobLocal.X) * (180f / MathF.PI) - 90f;
            var count = Math.Max(2, (int)(length / 0.16f));
            for (var i = 0; i < count; i++)
            {
                var link = new GameObject("link" + i);
                link.Transform.SetParent(pivot.Transform, worldPositionStays: false);
                link.Transform.LocalPosition = new Vector3(bobLocal * ((i + 0.5f) / count), 0);
                link.Transform.LocalRotation = angle + (i % 2 == 0 ? 0 : 90);
                var r = link.AddComponent<SpriteRenderer>();
                r.Sprite = lib.Get(ChainLink);
                r.Size = i % 2 == 0 ? new Vector2(0.1f, 0.2f) : new Vector2(0.06f, 0.2f);
                r.SortingOrder = order;
            }
        }
        var bolt = new GameObject("bolt");
        bolt.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        var b = bolt.AddComponent<SpriteRenderer>();
        b.Sprite = lib.Get(Pivot);
        b.Size = new Vector2(0.26f, 0.26f);
        b.SortingOrder = order + 2;
    }

    /// <summary>The turret kicks back each time its projectile leaves.</summary>
    /// <summary>The bar's rod in steel, and a bolt at its fixed end.</summary>
    public static void BarRod(LineRenderer rod, GameObject origin, int order)
    {
        rod.Color = Palette.SteelDark;
        var lib = origin.World.Renderers.Sprites;
        RegisterMissing(lib);
        var bolt = new GameObject("bolt");
        bolt.Transform.SetParent(origin.Transform, worldPositionStays: false);
        var b = bolt.AddComponent<SpriteRenderer>();
        b.Sprite = lib.Get(Pivot);
        b.Size = new Vector2(0.3f, 0.3f);
        b.SortingOrder = order + 1;
    }
}
