using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Reachout.Engine.Physics;

/// <summary>
/// Reaches the corners and radius a <see cref="DistanceProxy"/> copied from its shape, so a shape
/// reshaped in place can refresh its proxy without a new one (the library only builds them anew).
/// NOTE: names fields internal to Aether.Physics2D 2.2.0; a library upgrade that renames them fails
/// at run time, which the physics allocation tests catch.
/// </summary>
internal static class DistanceProxyAccess
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    public static extern ref AVec[] Vertices(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    public static extern ref float Radius(ref DistanceProxy proxy);
}
