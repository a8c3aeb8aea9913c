/*
 * Turns the three catalogue files into typed data and refuses them at the first broken rule.
 * Shipped calls Load once and keeps the result; Load reads all the texts and lists the level files
 * before Read checks anything, so Read itself needs no disk. Read goes through levels, skins and
 * gifts in that order, as gifts are checked against the number of skins. The small readers at the
 * end turn bad files and bad JSON into the same exception type, so callers have one failure to
 * catch for those.
 */
using System.Text;
using System.Text.Json.Nodes;
using Reachout.Engine.Json;
using Reachout.Engine.Render;

namespace Reachout.Game.state;

/// <summary>
/// The three catalogues the game ships (levels, skins, gifts), read from content/catalogues and
/// checked once when the game starts. A broken catalogue stops the start with a
/// <see cref="CatalogueException"/> naming the file and the rule, instead of failing later in play.
/// </summary>
public sealed class CatalogueSet
{
    /// <summary>More levels than the game will ever ship; a larger count is a mistake, not a plan.</summary>
    public const int MaxLevels = 10000;

    /// <summary>
    /// These paths name the file in error messages; the reading itself goes through ReadText, which
    /// builds its path from the content root.
    /// </summary>
    private const string LevelsFile = "content/catalogues/levels.json";
    private const string SkinsFile = "content/catalogues/skins.json";
    private const string GiftsFile = "content/catalogues/gifts.json";

    /// <summary>Most skins, and most gifts, a catalogue may list.</summary>
    public const int MaxEntries = 500;

    /// <summary>
    /// Stays null when Load throws, so the next use of Shipped tries the files again.
    /// </summary>
    private static CatalogueSet? _shipped;

    public CatalogueSet(Data_level levelData, ShopData dataSkin, GiftData giftData)
    {
        this.levelData = levelData;
        this.dataSkin = dataSkin;
        this.giftData = giftData;
    }

    public Data_level levelData { get; }
    public ShopData dataSkin { get; }
    public GiftData giftData { get; }

    /// <summary>The catalogues of <see cref="ContentPaths.Root"/>, loaded and checked on first use.</summary>
    public static CatalogueSet Shipped => _shipped ??= Load(ContentPaths.Root);

    /// <summary>
    /// Makes the next use of Shipped read the files afresh; sets already handed out are unaffected.
    /// </summary>
    internal static void ResetForTests() => _shipped = null;

    /// <summary>Reads and checks the catalogues under <paramref name="contentRoot"/> (the content/ folder).</summary>
    public static CatalogueSet Load(string contentRoot) => Read(
        ReadText(contentRoot, "levels.json"),
        ReadText(contentRoot, "skins.json"),
        ReadText(contentRoot, "gifts.json"),
        LevelFileNames(Path.Combine(contentRoot, "levels")));

    /// <summary>Checks the three catalogue texts; <paramref name="levelFiles"/> are the file names the levels folder holds.</summary>
    public static CatalogueSet Read(string levelsText, string skinsText, string giftsText, IReadOnlySet<string> levelFiles)
    {
        var levels = ReadLevels(levelsText, levelFiles);
        var skins = ReadSkins(skinsText);
        // Needs the skins to have been read, because a SKIN gift refers to a skin by its index.
        var gifts = ReadGifts(giftsText, skins.shopInfo.Length);
        return new CatalogueSet(levels, skins, gifts);
    }

    private static Data_level ReadLevels(string text, IReadOnlySet<string> levelFiles)
    {
        const string file = LevelsFile;
        var o = ReadObject(text, file);
        if (!JsonMembers.TryInt(o["maxCount"], out var maxCount))
            throw new CatalogueException(file, "\"maxCount\" must be a whole number");
        if (maxCount < 1)
            throw new CatalogueException(file, $"\"maxCount\" must be at least 1 (it is {maxCount})");
        // Checked before the loop below, so a mistyped count cannot make it run for millions of
        // names.
        if (maxCount > MaxLevels)
            throw new CatalogueException(file, $"\"maxCount\" must be at most {MaxLevels} (it is {maxCount})");
        // Gathers all the gaps instead of stopping at the first, so one message lists them
        // together. Level numbers start at 1, and files numbered above maxCount are not looked at.
        var missing = new List<int>();
        for (var n = 1; n <= maxCount; n++)
            if (!levelFiles.Contains($"level{n}.json")) missing.Add(n);
        if (missing.Count > 0)
            throw new CatalogueException(file,
                $"\"maxCount\" is {maxCount}, so content/levels must hold level1.json to level{maxCount}.json; missing: {Ranges(missing)}");
        return new Data_level { maxCount = maxCount };
    }

    private static ShopData ReadSkins(string text)
    {
        const string file = SkinsFile;
        var o = ReadObject(text, file);
        if (o["skins"] is not JsonArray array)
            throw new CatalogueException(file, "\"skins\" must be an array of skins");
        if (array.Count == 0)
            throw new CatalogueException(file, "there must be at least one skin: skin 0 is the one every player owns from the start");
        if (array.Count > MaxEntries)
            throw new CatalogueException(file, $"there must be at most {MaxEntries} skins (there are {array.Count})");
        var skins = new info[array.Count];
        // Ordinal comparison makes names case-sensitive: "mint" and "Mint" are two skins. Names
        // are stored as written, without trimming, so surrounding spaces also make a difference.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < array.Count; i++)
        {
            var where = $"skin {i}";
            if (array[i] is not JsonObject s) throw new CatalogueException(file, $"{where} must be an object");
            // A name made of nothing but spaces is refused like a missing one.
            if (!JsonMembers.TryString(s["name"], out var name) || name.Trim().Length == 0)
                throw new CatalogueException(file, $"{where} needs a \"name\" (its skin name in the character's skeletons)");
            var quoted = $"\"{JsonCheck.Excerpt(name)}\"";
            if (!names.Add(name)) throw new CatalogueException(file, $"{where}: the name {quoted} is used twice");
            if (!JsonMembers.TryInt(s["price"], out var price) || price < 0)
                throw new CatalogueException(file, $"{where} ({quoted}) needs a \"price\" in coins, 0 or more");
            // The skin's name is stored in priceForInApp, and the coin price in price. Code that
            // picks a skin by name reads priceForInApp, as the character preview does. The array
            // keeps the catalogue's order, which gift values depend on.
            skins[i] = new info { sp = ReadLook(file, $"{where} ({quoted})", s["look"]), price = price, priceForInApp = name };
        }
        return new ShopData { shopInfo = skins };
    }

    private static SkinLook ReadLook(string file, string where, JsonNode? node)
    {
        if (node is not JsonObject look) throw new CatalogueException(file, $"{where} needs a \"look\" object");
        var fill = ReadColour(file, where, look, "fill");
        var accent = ReadColour(file, where, look, "accent");
        // The pattern must match an entry of SkinLook.Patterns, and the message lists the accepted
        // ones.
        if (!JsonMembers.TryString(look["pattern"], out var pattern) || !SkinLook.Patterns.Contains(pattern))
            throw new CatalogueException(file, $"{where}: \"look.pattern\" must be one of {string.Join(", ", SkinLook.Patterns)}");
        return new SkinLook(fill, accent, pattern);
    }

    private static Color ReadColour(string file, string where, JsonObject look, string member)
    {
        // One check covers both a member that is not a string and a string that is not a colour,
        // so both give the same message.
        if (!JsonMembers.TryString(look[member], out var hex) || !Color.TryFromHex(hex, out var colour))
            throw new CatalogueException(file, $"{where}: \"look.{member}\" must be a colour \"#rrggbb\"");
        return colour;
    }

    private static GiftData ReadGifts(string text, int skinCount)
    {
        const string file = GiftsFile;
        var o = ReadObject(text, file);
        if (o["gifts"] is not JsonArray array)
            throw new CatalogueException(file, "\"gifts\" must be an array of gifts");
        // There is no lower limit here; an empty list is refused by the coin check after the loop.
        if (array.Count > MaxEntries)
            throw new CatalogueException(file, $"there must be at most {MaxEntries} gifts (there are {array.Count})");
        var gifts = new GiftInfo[array.Count];
        var hasCoin = false;
        for (var i = 0; i < array.Count; i++)
        {
            var where = $"gift {i}";
            if (array[i] is not JsonObject g) throw new CatalogueException(file, $"{where} must be an object");
            // The result is not tested, because the default case of the switch refuses anything
            // but the two known types. The value is tested first, so a gift with both members
            // wrong is reported for its value.
            JsonMembers.TryString(g["type"], out var type);
            if (!JsonMembers.TryInt(g["value"], out var value))
                throw new CatalogueException(file, $"{where} needs a whole-number \"value\"");
            switch (type)
            {
                case "COIN":
                    if (value < 1) throw new CatalogueException(file, $"{where}: a COIN gift gives at least 1 coin (it gives {value})");
                    gifts[i] = new GiftInfo { typeGiftSelect = GiftInfo.TYPEGIFTSELECT.COIN, value = value };
                    hasCoin = true;
                    break;
                case "SKIN":
                    // With 6 skins, values 0 to 5 pass and 6 is refused. Removing or reordering
                    // skins therefore changes what existing gifts refer to, and may make this
                    // check fail.
                    if (value < 0 || value >= skinCount)
                        throw new CatalogueException(file,
                            $"{where}: a SKIN gift's value must be a skin index from 0 to {skinCount - 1} (it is {value})");
                    gifts[i] = new GiftInfo { typeGiftSelect = GiftInfo.TYPEGIFTSELECT.SKIN, value = value };
                    break;
                default:
                    throw new CatalogueException(file, $"{where}: \"type\" must be \"COIN\" or \"SKIN\"");
            }
        }
        // One COIN entry anywhere in the list is enough; its place does not matter to this check.
        if (!hasCoin)
            throw new CatalogueException(file,
                "the gift list must hold at least one COIN entry: once it is used up, the last COIN entry is given again");
        return new GiftData { giftInfo = gifts };
    }

    private static string ReadText(string root, string name)
    {
        try
        {
            return File.ReadAllText(Path.Combine(root, "catalogues", name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder arrives here too, as both are IOExceptions. The cause is
            // kept as the inner exception; other exception types pass through unchanged.
            throw new CatalogueException("content/catalogues/" + name, $"the file cannot be read ({e.Message})", e);
        }
    }

    private static JsonObject ReadObject(string text, string file)
    {
        if (!JsonMembers.TryParse(text, out var node, out var problem))
            throw new CatalogueException(file, $"the file must hold one JSON object ({problem})");
        // Valid JSON can still be an array, a number or null, which the parse above accepts but
        // the readers cannot use.
        if (node is not JsonObject o)
            throw new CatalogueException(file, "the file must hold one JSON object");
        return o;
    }

    // The folder is listed once; asking the disk file by file made a large count slow.
    private static HashSet<string> LevelFileNames(string levelsFolder)
    {
        // A missing folder gives an empty set, not an error here; ReadLevels then reports all the
        // levels as missing. Matching is case-sensitive, so "Level1.json" does not count as level
        // 1.
        var present = new HashSet<string>(StringComparer.Ordinal);
        if (Directory.Exists(levelsFolder))
            foreach (var path in Directory.EnumerateFiles(levelsFolder, "level*.json"))
                present.Add(Path.GetFileName(path));
        return present;
    }

    // "level3.json, level7.json to level9.json": readable however many are missing.
    private static string Ranges(List<int> numbers)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < numbers.Count; i++)
        {
            // Expects ascending numbers, which ReadLevels supplies by counting upwards. The inner
            // loop moves i to the end of a run: for 3, 7, 8, 9 the second pass starts at 7 and
            // leaves i on 9, so the outer loop carries on after the run.
            var start = numbers[i];
            while (i + 1 < numbers.Count && numbers[i + 1] == numbers[i] + 1) i++;
            if (sb.Length > 0) sb.Append(", ");
            sb.Append($"level{start}.json");
            // A run of one has its start equal to its end and gets no "to" part.
            if (numbers[i] != start) sb.Append($" to level{numbers[i]}.json");
        }
        return sb.ToString();
    }
}
