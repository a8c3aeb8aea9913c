using System.Numerics;

namespace Reachout.Game.content;

/// <summary>
/// An object that loses the level when touched. The members after <see cref="Solid"/> belong to
/// some kinds only (the reader refuses them on the others); each keeps its format default.
/// </summary>
public sealed class HazardDef
{
    public static readonly IReadOnlyList<string> LoseAnims = ["finishToLose1", "finishToLose2"];

    public ShapeDef Shape { get; init; } = new();
    public HazardKind Type { get; init; }
    public string LoseAnim { get; init; } = "finishToLose1";
    public bool DisableWhenLose { get; init; }
    /// <summary>False: a trigger; true: a solid contact.</summary>
    public bool Solid { get; init; }

    // Move, MoveScaleBox; Laser: its two ends.
    public IReadOnlyList<Vector2> Waypoints { get; init; } = [];
    public int StartPoint { get; init; }
    public bool Moveback { get; init; }
    /// <summary>Move, MoveScaleBox: units per second; Laser: the cycle in seconds.</summary>
    public float Speed { get; init; } = 2f;
    public bool Vertical { get; init; }
    // Move
    public bool FixedDepth { get; init; }
    public float Depth { get; init; }
    // MoveScaleBox
    public Vector2 Origin { get; init; }
    public float Thickness { get; init; } = 0.25f;
    // Laser
    public bool Static { get; init; }
    public float Width { get; init; } = 0.12f;
    // ConLac
    public Vector2 Pivot { get; init; }
    public float From { get; init; } = -45f;
    public float To { get; init; } = 45f;
    public float Duration { get; init; } = 1.5f;
    public string Ease { get; init; } = "inOutSine";
}
