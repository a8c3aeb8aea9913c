namespace Reachout.Engine.Localization;
public sealed class LocalizationManager { internal LocalizationManager(Reachout.Engine.Platform.EngineLog log) { } }
