using System.Numerics;

namespace Reachout.Engine.Render.Shapes;

/// <summary>
/// An encoded picture (PNG, JPEG...) received from outside, drawn stretched over the rectangle from
/// Min to Max and tinted by the fill's top colour. The bytes are only ever decoded as an image.
/// </summary>
public sealed class PictureShape : SpriteShape
{
    public Vector2 Min { get; init; }

    public Vector2 Max { get; init; }

    public byte[] Encoded { get; init; } = [];
}
