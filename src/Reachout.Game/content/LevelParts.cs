using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>The objects of a built level that its manager holds.</summary>
internal sealed record LevelParts(
    GameObject PointStart,
    CharacterParts Character,
    GameObject BoxLose,
    GameObject BoxNormal,
    GameObject BoxWin,
    GameObject Hint,
    GameObject? Tutorial,
    GameObject? Gift,
    FramingParts Framing);
