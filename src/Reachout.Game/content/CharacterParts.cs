using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>The character's objects: body, face, idea bubble, arm, its anchor end and the hand's parts.</summary>
internal sealed record CharacterParts(
    GameObject Root,
    GameObject Body,
    GameObject Face,
    GameObject Idea,
    GameObject Arm,
    GameObject BackEnd,
    GameObject Hand,
    GameObject HandPicture,
    GameObject HoldPoint,
    GameObject Pivot,
    GameObject? Carry);
