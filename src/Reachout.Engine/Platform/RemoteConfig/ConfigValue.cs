namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>One remote-configuration value; a key with no value at all reads as the empty text.</summary>
public readonly record struct ConfigValue(string StringValue);
