using Reachout.Engine.Scene;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.previews;
using Reachout.Game.ui;

namespace Reachout.Game.boot;

/// <summary>The one door of the game for its hosts: install everything into a world, then open the first scene.</summary>
public static class GameBoot
{
    /// <summary>The scene a fresh start opens.</summary>
    public static string FirstScene => LoadingScene.Name;

    /// <summary>Registers the game's art, scenes and resources in the world.</summary>
    public static void Install(World world, BootOptions options)
    {
        if (options.LocalServices)
            LocalServices.Install(world, ServiceSettings.Shipped, Reachout.Engine.Storage.KeyValueStore.ResolveDataFolder(options.DataDir));
        DemoScene.Register(world);
        ArtSheetScene.Register(world);
        world.Localization.Initialize(LanguageFolder, world.Store);
        if (options.Language is { } language) world.Localization.SetCurrentLanguage(language);
        LevelResources.Register(world.Resources, ContentPaths.Levels);
        ScreenLayouts.Register(world);
        Mode1Scene.Register(world);
        PopUpLayouts.RegisterMissing(world);
        CharacterPreviewScene.Register(world);
        PopUpPreviewScene.Register(world);
        MoreGamesLookScene.Register(world);
        StartOptions.Install(world, options);
        BackKey.Install(world);
        DesktopShortcuts.Install(world);
    }

    /// <summary>The languages shipped, by their file names (en, fr, ...).</summary>
    public static IReadOnlyList<string> Languages() =>
        Directory.Exists(LanguageFolder)
            ? Directory.GetFiles(LanguageFolder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToArray()
            : [];

    private static string LanguageFolder => Path.Combine(ContentPaths.Root, "lang");

    /// <summary>The scene to open for these options (the one asked for, else the first).</summary>
    public static string StartScene(World world, BootOptions options) =>
        options.Scene is { } s && world.Scenes.Has(s) ? s
        : StartOptions.StartsInPlay(options) ? Mode1Scene.Name
        : FirstScene;
}
