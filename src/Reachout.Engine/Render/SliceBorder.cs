namespace Reachout.Engine.Render;

/// <summary>The fixed margins of a 9-sliced sprite, in the sprite's units.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder Uniform(float size) => new(size, size, size, size);

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
