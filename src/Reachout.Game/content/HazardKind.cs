namespace Reachout.Game.content;

/// <summary>The behaviours a hazard of a level file can have (projectiles belong to shooters).</summary>
public enum HazardKind
{
    Normal,
    Move,
    TrapDisplay,
    MoveScaleBox,
    Laser,
    ConLac,
}
