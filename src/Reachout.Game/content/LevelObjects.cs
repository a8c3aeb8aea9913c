using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>Small helpers to make the objects of a level tree.</summary>
internal static class LevelObjects
{
    /// <summary>A child of parent at a world point (z = depth) with a world rotation in degrees.</summary>
    public static GameObject Child(Transform parent, string name, Vector2 at, float rotation = 0f, float depth = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = new Vector3(at, depth);
        go.Transform.Rotation = rotation;
        return go;
    }

    /// <summary>A child at the parent's origin.</summary>
    public static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public static void Tag(GameObject go, string tag, int layer = 0)
    {
        go.Tag = tag;
        go.Layer = layer;
    }
}
