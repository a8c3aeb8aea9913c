namespace Reachout.Engine.Localization;
public sealed class TermBinding : Reachout.Engine.Scene.Behaviour { public string? Term { get; set; } }
