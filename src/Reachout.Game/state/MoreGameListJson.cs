using System.Text.Json.Nodes;

namespace Reachout.Game.state;

/// <summary>
/// Reads the downloaded list of promoted games: one object whose "infoMoreGame" is an array of
/// games. A member that is absent, or of another kind, leaves its field at 0 or empty; an element
/// that is not an object is skipped. Anything else is not a list and is refused whole.
/// </summary>
public static class MoreGameListJson
{
    /// <summary>More games than any promotion strip shows; a longer list is cut so its icon downloads stay few.</summary>
    public const int MaxGames = 24;

    public static bool TryRead(string text, out GetMoreGame list, out string problem)
    {
        list = new GetMoreGame();
        problem = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }
        if (!JsonMembers.TryParse(text, out var node, out var fault))
        {
            problem = fault;
            return false;
        }
        if (node is not JsonObject root)
        {
            problem = "the text is not a JSON object";
            return false;
        }
        if (root["infoMoreGame"] is not { } games) return true;
        if (games is not JsonArray array)
        {
            problem = "\"infoMoreGame\" is not a list";
            return false;
        }
        foreach (var element in array)
        {
            if (element is not JsonObject game) continue;
            if (list.infoMoreGame.Count == MaxGames)
            {
                problem = $"only the first {MaxGames} games are kept";
                break;
            }
            list.infoMoreGame.Add(Read(game));
        }
        return true;
    }

    private static GetMoreGame.InfoMoreGame Read(JsonObject game)
    {
        var info = new GetMoreGame.InfoMoreGame();
        if (JsonMembers.TryInt(game["index"], out var index)) info.index = index;
        info.nameGame = Text(game, "nameGame");
        info.link = Text(game, "link");
        info.linkIcon = Text(game, "linkIcon");
        info.packageName = Text(game, "packageName");
        return info;
    }

    private static string Text(JsonObject game, string name) =>
        JsonMembers.TryString(game[name], out var value) ? value : "";
}
