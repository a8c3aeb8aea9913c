using System.Numerics;

namespace Reachout.Engine.Animation;

/// <summary>A bone of a skeleton's setup: its parent (-1 for a root) and its setup pose relative to it.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, int parent, Vector2 position, float rotation, Vector2 scale)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>Index of the parent bone; parents always come before their children.</summary>
    public int Parent { get; }

    /// <summary>Setup position relative to the parent, in world units.</summary>
    public Vector2 Position { get; }

    /// <summary>Setup rotation relative to the parent, degrees counter-clockwise.</summary>
    public float Rotation { get; }

    public Vector2 Scale { get; }
}
