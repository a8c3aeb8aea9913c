/*
 * Turns the physics callbacks on its object into lists and counters that a test reads after
 * running frames. Trigger reports are counted even when Recording is off; collision reports are
 * logged regardless of it.
 */
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Tests.Physics;

/// <summary>Records the contact reports its object receives.</summary>
internal sealed class ContactProbe : Behaviour
{
    public readonly List<string> Log = new();
    public readonly List<Collision2D> Collisions = new();
    public readonly List<(System.Numerics.Vector2 Point, System.Numerics.Vector2 Normal)> FirstContacts = new();

    /// <summary>Off: only counts trigger reports, so a test can measure a frame's allocations.</summary>
    public bool Recording = true;
    public int Enters;
    public int Exits;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Enters++;
        // The string is built inside the check, so a probe that is not recording allocates nothing
        // here.
        if (Recording) Log.Add($"enter {other.Name}");
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        Exits++;
        if (Recording) Log.Add($"exit {other.Name}");
    }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Add($"hit {collision.Collider.Name}");
        var c = collision.GetContact(0);
        // Added together with the log line, so entry n belongs to the nth collision.
        FirstContacts.Add((c.Point, c.Normal));
    }
}
