namespace Reachout.Game.content;

/// <summary>Layers and tags the level builder gives to level objects.</summary>
public static class LevelLayers
{
    /// <summary>The layer ray tests ignore: the arm passes over objects on it.</summary>
    public const int RayIgnore = 2;

    public const string Untagged = "Untagged";
    public const string LoseObj = "LoseObj";
    public const string Gift = "gift";
    public const string BoxNormal = "boxnormal";
}
