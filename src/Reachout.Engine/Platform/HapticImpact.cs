namespace Reachout.Engine.Platform;

/// <summary>Strength of a haptic pulse.</summary>
public enum HapticImpact
{
    Light,
    Medium,
    Heavy,
}
