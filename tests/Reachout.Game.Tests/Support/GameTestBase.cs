using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game.state;

namespace Reachout.Game.Tests.Support;

/// <summary>
/// Base of game tests: a headless host whose key-value store is a real file in a temp folder, the
/// shipped content folder, and the process-wide state (DataParam, the singletons) put back to a fresh
/// process before each test. <see cref="Restart"/> ends the "process" and starts a new one over the
/// same store file.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    protected GameTestBase()
    {
        TempFolder = Path.Combine(Path.GetTempPath(), "reachout-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(TempFolder);
        StorePath = Path.Combine(TempFolder, KeyValueStore.FileName);
        ResetProcessState();
        Host = StartHost();
    }

    /// <summary>A folder of this test's own, deleted afterwards.</summary>
    protected string TempFolder { get; }

    /// <summary>The store file the game reads and writes.</summary>
    protected string StorePath { get; }

    protected HeadlessHost Host { get; private set; }

    protected World World => Host.World;

    protected KeyValueStore Store => World.Store;

    /// <summary>The shipped content/ folder (copied beside the test binaries).</summary>
    protected static string ContentRoot => ContentPaths.Root;

    /// <summary>Ends the running game without saving and starts a new one over the same store file.</summary>
    protected void Restart()
    {
        ResetProcessState();
        Host = StartHost();
    }

    /// <summary>What a fresh store opened over the file reads now (the disk's view, not the game's memory).</summary>
    protected string ReadFromDisk(string key) => new KeyValueStore(StorePath).GetString(key);

    /// <summary>
    /// Builds a long-lived object carrying <see cref="Datacontroller"/> with these catalogues (the
    /// shipped ones when null), as the first scene does, and returns the component.
    /// </summary>
    protected Datacontroller AddDatacontroller(CatalogueSet? catalogues = null)
    {
        Datacontroller controller = null!;
        World.Build(() =>
        {
            controller = new GameObject("Datacontroller").AddComponent<Datacontroller>();
            if (catalogues is null) return;
            controller.levelData = catalogues.levelData;
            controller.dataSkin = catalogues.dataSkin;
            controller.giftData = catalogues.giftData;
        });
        return controller;
    }

    private HeadlessHost StartHost()
    {
        var host = new HeadlessHost();
        host.World.Store = new KeyValueStore(StorePath);
        return host;
    }

    /// <summary>Static state lives for the process; tests stand for separate processes.</summary>
    private static void ResetProcessState() => GameStatics.Reset();

    public void Dispose()
    {
        ResetProcessState();
        try
        {
            Directory.Delete(TempFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
