using System.Runtime.CompilerServices;
using Reachout.Game.boot;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests;

/// <summary>The order of the game's folders that README's Layout section states, held to the code.</summary>
public sealed class GameLayersTests
{
    /// <summary>From the bottom up: a folder names types of the folders before it only.</summary>
    private static readonly string[] Layers =
    [
        "", "state", "analytics", "audio.synth", "audio.music", "audio", "ads",
        "art", "art.character", "art.looks", "level", "content", "ui", "autoplay", "previews", "boot",
    ];

    /// <summary>
    /// The calls up the layers that the game's singletons make: the save controller's own duties
    /// (coin sound, interstitials, remove-ads, the save notice, more-games icons), the level's
    /// parts reporting to the gameplay screen, and the scenes that can open first carrying the
    /// long-lived objects.
    /// </summary>
    private static readonly HashSet<(string From, string To)> ReachingBack =
    [
        ("Datacontroller", "AdsController"), ("Datacontroller", "EventController"), ("Datacontroller", "MusicController"),
        ("Datacontroller", "GameController"), ("Datacontroller", "MenuController"), ("Datacontroller", "ShopPanel"),
        ("Datacontroller", "UIProperties"), ("Datacontroller", "SceneUi"), ("Datacontroller", "MoreGameIconArt"),
        ("BoxDetectedWrap", "GameController"), ("FixedJoystick", "GameController"), ("HandControl", "GameController"),
        ("LevelManager", "GameController"), ("RopeLevelAdapter", "GameController"),
        ("LoadingScene", "LongLivedObjects"), ("MenuScene", "LongLivedObjects"), ("Mode1Scene", "LongLivedObjects"),
        ("MoreGamesLookScene", "LongLivedObjects"),
    ];

    private static readonly Type[] GameTypes = typeof(GameBoot).Assembly.GetTypes()
        .Where(t => t.DeclaringType is null && t.Namespace?.StartsWith("Reachout.Game", StringComparison.Ordinal) == true
            && !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
        .ToArray();

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_order()
    {
        var unplaced = GameTypes.Select(Folder).Distinct().Except(Layers).ToList();
        Assert.Empty(unplaced);
    }

    [Fact]
    public void Folders_name_only_folders_below_them_but_where_the_singletons_reach_back()
    {
        var upward = new List<string>();
        foreach (var type in GameTypes)
            foreach (var named in TypeReferences.Of(type).Select(TypeReferences.Outermost).Distinct())
            {
                if (named.Assembly != type.Assembly || named.Namespace is null || !GameTypes.Contains(named)) continue;
                if (Rank(named) <= Rank(type) || ReachingBack.Contains((type.Name, named.Name))) continue;
                upward.Add($"{type.Name} ({Folder(type)}) -> {named.Name} ({Folder(named)})");
            }
        Assert.True(upward.Count == 0, string.Join("\n", upward));
    }

    [Fact]
    public void Every_call_up_the_layers_that_is_allowed_is_still_made()
    {
        var made = GameTypes.SelectMany(t => TypeReferences.Of(t).Select(TypeReferences.Outermost).Select(n => (t.Name, n.Name))).ToHashSet();
        var stale = ReachingBack.Except(made).ToList();
        Assert.Empty(stale);
    }

    private static string Folder(Type type) => type.Namespace == "Reachout.Game" ? "" : type.Namespace!["Reachout.Game.".Length..];

    private static int Rank(Type type) => Array.IndexOf(Layers, Folder(type));
}
