using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Tests.Physics;

/// <summary>Records the contact reports its object receives.</summary>
internal sealed class ContactProbe : Behaviour
{
    public readonly List<string> Log = new();
    public readonly List<Collision2D> Collisions = new();
    public readonly List<(System.Numerics.Vector2 Point, System.Numerics.Vector2 Normal)> FirstContacts = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add($"enter {other.Name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add($"exit {other.Name}");

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Add($"hit {collision.Collider.Name}");
        var c = collision.GetContact(0);
        FirstContacts.Add((c.Point, c.Normal));
    }
}
