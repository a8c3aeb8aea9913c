using System.Runtime.InteropServices;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The immediate-mode calls a frame makes thousands of times (a vertex, its texture point, its
/// colour), bound without the runtime's switch to and from native code, which costs more than
/// these calls do. They only write into raylib's vertex arrays; when a batch fills, a vertex
/// draws it, which can hold up a collection on another thread for as long, never break one.
/// </summary>
internal static class RlglQuick
{
    private const string Library = "raylib";

    [DllImport(Library, EntryPoint = "rlVertex2f"), SuppressGCTransition]
    public static extern void Vertex2f(float x, float y);

    [DllImport(Library, EntryPoint = "rlTexCoord2f"), SuppressGCTransition]
    public static extern void TexCoord2f(float x, float y);

    [DllImport(Library, EntryPoint = "rlColor4ub"), SuppressGCTransition]
    public static extern void Color4ub(byte r, byte g, byte b, byte a);
}
