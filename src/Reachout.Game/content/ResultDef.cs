using System.Numerics;

namespace Reachout.Game.content;

/// <summary>Camera framing after the result; a null centre means the character's position.</summary>
public sealed class ResultDef
{
    public Vector2? CenterWin { get; init; }
    public Vector2? CenterLose { get; init; }
    public Vector2? CenterLose2 { get; init; }
    public float MaxZoomWin { get; init; } = 1f;
    public float MaxZoomLose { get; init; } = 1f;
    public float SpeedZoom { get; init; } = 10f;
    public float SpeedMoveCam { get; init; } = 1f;
}
