using System.Numerics;

namespace Reachout.Game.content;

/// <summary>A picture with no collider, behind the play (or in front when <see cref="Front"/>).</summary>
public sealed class DecorDef
{
    public string Look { get; init; } = "";
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; } = Vector2.One;
    public float Rotation { get; init; }
    public bool Front { get; init; }
}
