using System.Numerics;

namespace Reachout.Game.content;

/// <summary>The character of a level: where its body stands and its faces.</summary>
public sealed class CharacterDef
{
    public Vector2 Position { get; init; }
    /// <summary>Number of the default face ("default_" + number).</summary>
    public int FaceDefault { get; init; } = 1;
    /// <summary>Non-zero: the angry face on a loss; 0: the dazed one.</summary>
    public int LoseFace { get; init; }
    /// <summary>True: the character faces left.</summary>
    public bool Flip { get; init; }
}
