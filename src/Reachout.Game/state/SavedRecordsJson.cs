/*
 * Turns the player, more-games and shop records into compact JSON text and back. Datacontroller
 * calls the Write overloads just before storing, and the TryBuild overloads on nodes that
 * JsonMembers has parsed. Building is all or nothing for a record: a known member of the wrong
 * type returns false, while an unknown member only sets lossy and reading goes on. Member names
 * are spelled out separately in Write and TryBuild, so adding or renaming a field means changing
 * both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Reachout.Game.state;

/// <summary>
/// The stored JSON form of the saved records: one object per record, members named as the fields
/// and in field order, no whitespace. Reading builds a record from a parsed value, member by member;
/// a member left out keeps the record's constructed default.
/// </summary>
internal static class SavedRecordsJson
{
    public static string Write(SaveData d)
    {
        var sb = new StringBuilder(256);
        sb.Append('{');
        Bool(sb, "offmusic", d.offmusic).Append(',');
        Bool(sb, "offsound", d.offsound).Append(',');
        Bool(sb, "offvibra", d.offvibra).Append(',');
        Bool(sb, "removeAds", d.removeAds).Append(',');
        Bool(sb, "showIntro", d.showIntro).Append(',');
        Bool(sb, "rated", d.rated).Append(',');
        Bool(sb, "showIntro2", d.showIntro2).Append(',');
        Bool(sb, "showIntro3", d.showIntro3).Append(',');
        Int(sb, "currentLevel", d.currentLevel).Append(',');
        Int(sb, "session", d.session).Append(',');
        Int(sb, "hightestLevel", d.hightestLevel).Append(',');
        Int(sb, "tut", d.tut).Append(',');
        Int(sb, "currentHand", d.currentHand).Append(',');
        Int(sb, "totalTakeGift", d.totalTakeGift).Append(',');
        Int(sb, "coin", d.coin).Append(',');
        Int(sb, "currentIndexGift", d.currentIndexGift).Append(',');
        Int(sb, "countVideoForRemoveAds", d.countVideoForRemoveAds).Append(',');
        // takenGift is written last, so its closing text also ends the object and no comma follows
        // it.
        sb.Append("\"takenGift\":[");
        for (var i = 0; i < d.takenGift.Count; i++)
        {
            if (i > 0) sb.Append(',');
            // The literals are spelled out because bool.ToString gives "True" and "False", which
            // are not JSON.
            sb.Append(d.takenGift[i] ? "true" : "false");
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// Identifiers keep the order in which they were added: 3 then 7 gives {"indexClicked":[3,7]}.
    /// </summary>
    public static string Write(SaveMoreGame m)
    {
        var sb = new StringBuilder(64);
        sb.Append("{\"indexClicked\":[");
        for (var i = 0; i < m.indexClicked.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(m.indexClicked[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// An entry carries no skin identifier; its position is the link to the catalogue, so
    /// reordering the catalogue would move ownership to other skins. An empty list gives "[]",
    /// which TakeText treats as nothing to read.
    /// </summary>
    public static string Write(IReadOnlyList<SaveShop> shop)
    {
        // An entry such as {"countVideo":1,"unlock":false} takes 31 characters, plus one for the
        // comma, and the 2 covers the brackets. Longer numbers only make the builder grow.
        var sb = new StringBuilder(32 * shop.Count + 2);
        sb.Append('[');
        for (var i = 0; i < shop.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('{');
            Int(sb, "countVideo", shop[i].countVideo).Append(',');
            Bool(sb, "unlock", shop[i].unlock);
            sb.Append('}');
        }
        return sb.Append(']').ToString();
    }

    /// <summary>Builds a player record; false when the value is not an object or a member has the wrong type.</summary>
    public static bool TryBuild(JsonNode node, out SaveData record, out bool lossy)
    {
        record = new SaveData();
        lossy = false;
        if (node is not JsonObject o) return false;
        foreach (var (name, value) in o)
        {
            // Each reader writes straight into the record's field through its out argument. Names
            // match by exact case, so "Coin" would count as unknown and leave coin at 0.
            var ok = name switch
            {
                "offmusic" => JsonMembers.TryBool(value, out record.offmusic),
                "offsound" => JsonMembers.TryBool(value, out record.offsound),
                "offvibra" => JsonMembers.TryBool(value, out record.offvibra),
                "removeAds" => JsonMembers.TryBool(value, out record.removeAds),
                "showIntro" => JsonMembers.TryBool(value, out record.showIntro),
                "rated" => JsonMembers.TryBool(value, out record.rated),
                "showIntro2" => JsonMembers.TryBool(value, out record.showIntro2),
                "showIntro3" => JsonMembers.TryBool(value, out record.showIntro3),
                "currentLevel" => JsonMembers.TryInt(value, out record.currentLevel),
                "session" => JsonMembers.TryInt(value, out record.session),
                "hightestLevel" => JsonMembers.TryInt(value, out record.hightestLevel),
                "tut" => JsonMembers.TryInt(value, out record.tut),
                "currentHand" => JsonMembers.TryInt(value, out record.currentHand),
                "totalTakeGift" => JsonMembers.TryInt(value, out record.totalTakeGift),
                "coin" => JsonMembers.TryInt(value, out record.coin),
                "currentIndexGift" => JsonMembers.TryInt(value, out record.currentIndexGift),
                "countVideoForRemoveAds" => JsonMembers.TryInt(value, out record.countVideoForRemoveAds),
                "takenGift" => JsonMembers.TryBoolList(value, out record.takenGift),
                _ => Unknown(ref lossy),
            };
            // For {"coin":5,"tut":"x"} coin is already 5 when tut fails, so the half-filled record
            // must not be used after false; ReadPlayer assigns it only on true.
            if (!ok) return false;
        }
        return true;
    }

    public static bool TryBuild(JsonNode node, out SaveMoreGame record, out bool lossy)
    {
        record = new SaveMoreGame();
        lossy = false;
        if (node is not JsonObject o) return false;
        foreach (var (name, value) in o)
        {
            // A null or a non-integer inside the list refuses the whole record, whereas any other
            // member name only marks it lossy.
            var ok = name == "indexClicked" ? JsonMembers.TryIntList(value, out record.indexClicked) : Unknown(ref lossy);
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Builds a single shop entry; OverlayShop calls it for each non-null array element and
    /// replaces the whole entry with the result. A stored {"unlock":true} therefore ends with
    /// countVideo 0, not the 1 that LoadShop had put there.
    /// </summary>
    public static bool TryBuild(JsonNode node, out SaveShop record, out bool lossy)
    {
        record = new SaveShop();
        lossy = false;
        if (node is not JsonObject o) return false;
        foreach (var (name, value) in o)
        {
            var ok = name switch
            {
                "countVideo" => JsonMembers.TryInt(value, out record.countVideo),
                "unlock" => JsonMembers.TryBool(value, out record.unlock),
                _ => Unknown(ref lossy),
            };
            if (!ok) return false;
        }
        return true;
    }

    // A member the record lacks is skipped, but the text is kept aside since the next save drops it.
    private static bool Unknown(ref bool lossy)
    {
        // The flag is only ever raised here, so one unknown member keeps it set however many known
        // ones follow. Returning true lets the caller's loop carry on.
        lossy = true;
        return true;
    }

    /// <summary>
    /// Returns the builder so the caller can chain the comma, which the last member leaves out. The
    /// name is written without escaping, so it must hold no quotes or backslashes.
    /// </summary>
    private static StringBuilder Bool(StringBuilder sb, string name, bool value) =>
        sb.Append('"').Append(name).Append("\":").Append(value ? "true" : "false");

    /// <summary>
    /// The invariant culture keeps the minus sign of a negative number in the form JSON requires,
    /// whatever culture the process runs under.
    /// </summary>
    private static StringBuilder Int(StringBuilder sb, string name, int value) =>
        sb.Append('"').Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));
}
