using System.Numerics;
using Reachout.Engine.Render;

namespace Reachout.Engine.Animation;

/// <summary>
/// One key of a timeline: at Time (seconds into the clip) the property has Value, and the span up to
/// the next key follows Ease. Rotation uses Value.X; translation and scale X and Y; a colour all four
/// (r, g, b, a); an attachment key uses Attachment (null hides the slot) and always steps.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear, string? Attachment = null)
{
    public static Keyframe At(float time, float value, Ease ease = Ease.Linear) => new(time, new Vector4(value, 0, 0, 0), ease);

    public static Keyframe At(float time, float x, float y, Ease ease = Ease.Linear) => new(time, new Vector4(x, y, 0, 0), ease);

    public static Keyframe At(float time, Color color, Ease ease = Ease.Linear) => new(time, new Vector4(color.R, color.G, color.B, color.A), ease);

    public static Keyframe Show(float time, string? attachment) => new(time, Vector4.Zero, Ease.Stepped, attachment);
}
