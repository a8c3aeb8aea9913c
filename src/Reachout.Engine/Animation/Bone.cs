using System.Numerics;

namespace Reachout.Engine.Animation;

/// <summary>The current pose of one bone, relative to its parent.</summary>
public sealed class Bone
{
    internal Bone(BoneData data)
    {
        Data = data;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Vector2 Position { get; set; }

    /// <summary>Degrees counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; }

    public void SetToSetupPose()
    {
        Position = Data.Position;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }
}
