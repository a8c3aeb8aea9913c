/*
 * Builds a FuzzTarget by name: seed bytes from the content folder or from Records, and a delegate
 * that turns the reader's own way of refusing into false. Only the format error a reader declares
 * is caught, so other exceptions escape and the run counts them as crashes. The store and the
 * stored records targets each hold a RecordsReader, whose world is reused from input to input and
 * which is released through the target's CleanUp.
 */
using System.Text;
using Reachout.Engine.Hosting;
using Reachout.Engine.Localization;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Fuzz;

/// <summary>Every reader of outside text the game has, each with seeds taken from the shipped content.</summary>
public static class FuzzTargets
{
    /// <summary>
    /// The command line checks names against this list before it calls Make, so a new reader needs
    /// both an entry here and a case there.
    /// </summary>
    public static readonly string[] Names =
        ["level files", "store", "stored records", "catalogues", "languages", "settings", "remote configuration", "more-games list"];

    /// <summary>
    /// Seeds are loaded while the target is made, so a missing file or folder throws here, before
    /// any input runs. Where a reader lists problems instead of throwing, a non-empty list counts
    /// as refused.
    /// </summary>
    public static FuzzTarget Make(string name, string contentRoot) => name switch
    {
        "level files" => LevelFiles(contentRoot),
        "store" => StoreFile(),
        "stored records" => StoredRecords(),
        "catalogues" => Catalogues(contentRoot),
        "languages" => new(name, Files(Path.Combine(contentRoot, "lang"), "*.json"),
            (seed, b) => LanguageFile.TryParse(Text(b), out _, out _)),
        "settings" => new(name, [File.ReadAllBytes(Path.Combine(contentRoot, "config", ServiceSettings.FileName))],
            (seed, b) => ServiceSettings.Parse(Text(b)).Problems.Count == 0),
        "remote configuration" => new(name, [File.ReadAllBytes(Path.Combine(contentRoot, "config", "remote-config.json"))],
            (seed, b) => RemoteValuesJson.TryRead(Text(b), out _, out _)),
        "more-games list" => new(name, [File.ReadAllBytes(Path.Combine(contentRoot, "config", "moregames.json"))],
            (seed, b) => MoreGameListJson.TryRead(Text(b), out _, out var problem) && problem.Length == 0),
        _ => throw new ArgumentException($"no reader named \"{name}\" (known: {string.Join(", ", Names)})"),
    };

    // Files and downloads are read as UTF-8 text, bytes that are not UTF-8 becoming U+FFFD.
    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// The ordinal order fixes the index each file gets. Directory order may differ between
    /// machines, and the same seed would then pick other files.
    /// </summary>
    private static List<byte[]> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    private static FuzzTarget LevelFiles(string contentRoot) =>
        new("level files", Files(Path.Combine(contentRoot, "levels"), "level*.json"), (seed, b) =>
        {
            try
            {
                // The name passed in stays the same whichever level the bytes came from.
                LevelFileReader.Read("level1.json", Text(b));
                return true;
            }
            catch (LevelFormatException)
            {
                return false;
            }
        });

    /// <summary>
    /// The three catalogues are read together, so each input damages one and leaves the other two
    /// whole. The level file names are collected once and stay the same for the run.
    /// </summary>
    private static FuzzTarget Catalogues(string contentRoot)
    {
        string[] files = ["levels.json", "skins.json", "gifts.json"];
        var texts = files.Select(f => File.ReadAllText(Path.Combine(contentRoot, "catalogues", f))).ToArray();
        var levelFiles = Directory.EnumerateFiles(Path.Combine(contentRoot, "levels"), "level*.json").Select(Path.GetFileName).ToHashSet()!;
        return new("catalogues", texts.Select(Encoding.UTF8.GetBytes).ToList(), (seed, b) =>
        {
            // Cloned so that one input's damage does not linger in the shared texts for the next.
            var three = (string[])texts.Clone();
            // The seed index is the position in files: 1 puts the damaged text in place of
            // skins.json.
            three[seed] = Text(b);
            try
            {
                CatalogueSet.Read(three[0], three[1], three[2], levelFiles!);
                return true;
            }
            catch (CatalogueException)
            {
                return false;
            }
        });
    }

    /// <summary>The store file as the game opens it at start: the store reads the file, then the
    /// records are read from it. Refused: the store set the file aside as damaged, or a record
    /// read from it started fresh.</summary>
    private static FuzzTarget StoreFile()
    {
        // Each target gets a folder of its own, so two runs at the same time do not touch each
        // other's store.
        var folder = Path.Combine(Path.GetTempPath(), "reachout-fuzz", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, KeyValueStore.FileName);
        var seedStore = new KeyValueStore(path);
        foreach (var (key, text) in Records) seedStore.SetString(key, text);
        seedStore.Save();
        var seed = File.ReadAllBytes(path);
        var game = new RecordsReader();
        return new("store", [seed], (seed, b) =>
        {
            // Whatever the previous input left behind goes first, so each store opens on the
            // mutated file alone.
            foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
            File.WriteAllBytes(path, b);
            var store = new KeyValueStore(path);
            // Read into a variable before the load report is tested: inside the && below, the
            // records would be skipped whenever the store itself was refused.
            var recordsRead = game.Read(store);
            return store.LoadReport == StoreLoadReport.Main && recordsRead;
        })
        {
            CleanUp = () =>
            {
                game.Dispose();
                Directory.Delete(folder, recursive: true);
            },
        };
    }

    /// <summary>The three stored record texts, read at start by the saved-records owner. Refused: it
    /// logged that a text could not be read and started that record fresh.</summary>
    private static FuzzTarget StoredRecords()
    {
        var game = new RecordsReader();
        return new("stored records", Records.Select(r => Encoding.UTF8.GetBytes(r.Text)).ToList(), (seed, b) =>
        {
            var store = new KeyValueStore();
            // Only the record the seed index points at is damaged; the others keep their valid
            // text.
            for (var i = 0; i < Records.Length; i++) store.SetString(Records[i].Key, i == seed ? Text(b) : Records[i].Text);
            return game.Read(store);
        })
        { CleanUp = game.Dispose };
    }

    /// <summary>
    /// The order here gives the seed index for the stored records target. The store target saves
    /// all of them into one file and uses that as its only seed.
    /// </summary>
    private static readonly (string Key, string Text)[] Records =
    [
        (DataParam.SAVEDATA,
            "{\"offmusic\":false,\"offsound\":true,\"offvibra\":false,\"removeAds\":false,\"showIntro\":true,\"rated\":false," +
            "\"showIntro2\":false,\"showIntro3\":false,\"currentLevel\":6,\"session\":3,\"hightestLevel\":7,\"tut\":3," +
            "\"currentHand\":1,\"totalTakeGift\":2,\"coin\":340,\"currentIndexGift\":1,\"countVideoForRemoveAds\":4," +
            "\"takenGift\":[true,false,true,false,false,true,false,false]}"),
        (DataParam.SAVESHOP, "[{\"countVideo\":1,\"unlock\":true},{\"countVideo\":0,\"unlock\":true},{\"countVideo\":2,\"unlock\":false}]"),
        (DataParam.SAVEMOREGAME, "{\"indexClicked\":[1,4]}"),
    ];

    /// <summary>A headless world with the saved-records owner in it, reading whatever store it is given.</summary>
    private sealed class RecordsReader : IDisposable
    {
        private readonly HeadlessHost _host = new();
        private readonly Datacontroller _data;

        public RecordsReader()
        {
            // The instance is static and outlives a reader, so it is cleared before a new owner is
            // made.
            Datacontroller.instance = null!;
            Datacontroller created = null!;
            // The component is created inside Build and carried out through the captured variable,
            // so Build must have run the delegate before the next line.
            _host.World.Build(() => created = new GameObject("Datacontroller").AddComponent<Datacontroller>());
            _data = created;
        }

        /// <summary>Reads the records from the store; false when one of them was refused.</summary>
        public bool Read(KeyValueStore store)
        {
            // LoadAllData is given no store, so the world's store has to be swapped before the
            // call.
            _host.World.Store = store;
            // A refusal shows only in the log. If the last entry is still the same object after
            // the load, the records were read; a new entry counts as a refusal whatever it says.
            // With an empty log both sides are null and compare equal.
            var before = _host.World.Log.Recent.LastOrDefault();
            _data.LoadAllData();
            return ReferenceEquals(before, _host.World.Log.Recent.LastOrDefault());
        }

        public void Dispose() => Datacontroller.instance = null!;
    }
}
