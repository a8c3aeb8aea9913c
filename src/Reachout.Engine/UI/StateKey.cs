namespace Reachout.Engine.UI;

/// <summary>A value at a time (seconds from the state's start); Ease shapes the motion into it from the key before.</summary>
public readonly record struct StateKey(float Time, float Value, KeyEase Ease = KeyEase.Linear);
