namespace Reachout.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts; its pose is written to its transform after each step.</summary>
    Dynamic,
    /// <summary>Follows its transform; reports triggers and contacts with everything.</summary>
    Kinematic,
    /// <summary>Never moves by itself; follows its transform if the game moves it.</summary>
    Static,
}
