using System.Numerics;

namespace Reachout.Game.content;

/// <summary>
/// One level file of format 1, as read and checked by <see cref="LevelFileReader"/>.
/// Positions are world units, y up, origin at the screen centre; angles in degrees.
/// </summary>
public sealed class LevelFile
{
    public const int CurrentFormat = 1;

    /// <summary>The file name the level was read from, used in messages.</summary>
    public string FileName { get; init; } = "";
    public int Format { get; init; } = CurrentFormat;
    public string Title { get; init; } = "";
    public string Theme { get; init; } = "meadow";
    public CharacterDef Character { get; init; } = new();
    public Vector2 PointStart { get; init; }
    public HandDef Hand { get; init; } = new();
    public RopeDef Rope { get; init; } = new();
    public IReadOnlyList<ObstacleDef> Obstacles { get; init; } = [];
    public IReadOnlyList<TargetDef> Targets { get; init; } = [];
    public IReadOnlyList<HazardDef> Hazards { get; init; } = [];
    public IReadOnlyList<ShooterDef> Shooters { get; init; } = [];
    public GiftDef? Gift { get; init; }
    public IReadOnlyList<HintPoint> Hint { get; init; } = [];
    /// <summary>Where the tutorial pointer stands, or null for none.</summary>
    public Vector2? Tutorial { get; init; }
    public ResultDef Result { get; init; } = new();
    public SoundsDef Sounds { get; init; } = new();
    public IReadOnlyList<DecorDef> Decor { get; init; } = [];

    /// <summary>The hand's start: its own position, else <see cref="PointStart"/>.</summary>
    public Vector2 HandStart => Hand.Position ?? PointStart;
}
