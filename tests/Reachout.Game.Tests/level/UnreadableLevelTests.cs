/*
 * Starts the whole game on level 2 of a content copy in which that level's file is damaged. The
 * test framework builds the class anew for each test, so each one gets its own damaged copy before
 * Boot installs the game and loads its start scene. The tests then run frames until the game has
 * moved on from the bad level.
 */
using Reachout.Game.Tests.Support;
using Reachout.Game.boot;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>A level file that cannot be read is left for the level select with a notice, or passed over in attract mode.</summary>
public sealed class UnreadableLevelTests : GameTestBase
{
    /// <summary>
    /// Lies in the test's temporary folder, so the damage never touches the shipped files.
    /// </summary>
    private readonly string _content;

    public UnreadableLevelTests()
    {
        // The shipped content, with level 2 damaged: a name given twice and a lone surrogate.
        _content = Path.Combine(TempFolder, "content");
        Copy(ContentPaths.Root, _content);
        File.WriteAllText(Path.Combine(_content, "levels", "level2.json"), "{\"format\":1,\"title\":\"\\ud800\",\"title\":\"x\"}");
        // Both calls must come before Boot, so that the game starts on the damaged copy and with
        // no catalogues kept from another root.
        ContentPaths.UseRoot(_content);
        CatalogueSet.ResetForTests();
    }

    [Fact]
    public void The_game_goes_back_to_the_level_select_and_shows_a_notice()
    {
        Boot(new BootOptions { DataDir = TempFolder, LocalServices = true, Level = 2 });

        Assert.True(Host.RunUntil(() => MenuController.instance?.selectLevel is { } select && select.GameObject.ActiveSelf, 20),
            $"the level select did not open (scene {World.Scenes.ActiveSceneName})");

        var menu = MenuController.instance!;
        Assert.True(menu.warningPanel!.ActiveSelf);
        Assert.Equal(GameController.UnreadableLevelNotice, menu.warningText!.localize.Term);
        Assert.True(World.Log.Contains("level2.json: "), "the file and its fault are logged");
        // The notice waits here between scenes; once the menu has shown it, it must be gone, or it
        // could appear again.
        Assert.Null(MenuController.pendingNotice);
    }

    [Fact]
    public void Attract_mode_goes_on_to_the_next_level()
    {
        Boot(new BootOptions { DataDir = TempFolder, LocalServices = true, Level = 2, Autoplay = true });

        var save = Datacontroller.instance!.saveData;
        // The saved level counts from 0 while the boot option counts from 1, so 2 here means level
        // 3, the one after the damaged level.
        Assert.True(Host.RunUntil(() => save.currentLevel == 2 && LevelManager.instance != null, 20),
            $"stuck at level {save.currentLevel + 1} in {World.Scenes.ActiveSceneName}");
        Assert.Equal(Mode1Scene.Name, World.Scenes.ActiveSceneName);
    }

    private void Boot(BootOptions options)
    {
        GameBoot.Install(World, options);
        World.Scenes.LoadNow(GameBoot.StartScene(World, options));
    }

    private static void Copy(string from, string to)
    {
        // Folders are made first, because File.Copy does not create missing ones.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
