namespace Reachout.LevelForge;

/// <summary>The level elements and format features a level may use, each arriving at its own level.</summary>
[Flags]
public enum Features
{
    None = 0,
    Polygons = 1 << 0,
    Posts = 1 << 1,
    Panes = 1 << 2,
    SolidHazards = 1 << 3,
    LengthLimit = 1 << 4,
    Moveback = 1 << 5,
    VerticalPatrol = 1 << 6,
    LaserFence = 1 << 7,
    Slanted = 1 << 8,
    Carry = 1 << 9,
    TurretAxes = 1 << 10,
    Combined = 1 << 11,
    DoubleGate = 1 << 12,
    TripleCombined = 1 << 13,
    PatrolSaw = 1 << 14,
}
