namespace Reachout.Engine.Render;

/// <summary>The named sorting layers, back to front: "Default" then "UI"; more can be added behind "UI".</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string UI = "UI";

    private static readonly List<string> Ordered = new() { Default, UI };

    public static IReadOnlyList<string> Names => Ordered;

    /// <summary>Draw rank of a layer; an unknown name ranks as "Default".</summary>
    public static int IndexOf(string name)
    {
        var i = Ordered.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    /// <summary>Adds a layer just behind "UI" (if not known yet).</summary>
    public static void Add(string name)
    {
        if (!Ordered.Contains(name)) Ordered.Insert(Ordered.IndexOf(UI), name);
    }
}
