using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>
/// The objects of one hazard: its group (hidden with it when it disables at the end), the hazard
/// object that carries the collider, its picture "sp", its waypoint objects, and for some kinds
/// the bar's fixed end and box, the beam or the pendulum's pivot.
/// </summary>
internal sealed record HazardParts(
    GameObject Group,
    GameObject Hazard,
    GameObject Sprite,
    GameObject[] Waypoints,
    GameObject? Origin = null,
    GameObject? Bar = null,
    GameObject? Beam = null,
    GameObject? Pivot = null);
