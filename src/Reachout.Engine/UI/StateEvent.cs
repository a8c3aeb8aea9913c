namespace Reachout.Engine.UI;

/// <summary>A call at a time of a state: the handler of that name on the animator's object, with an optional text argument.</summary>
public readonly record struct StateEvent(float Time, string Handler, string? Argument = null);
