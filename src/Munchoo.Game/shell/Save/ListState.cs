using System.Runtime.CompilerServices;

namespace Munchoo.Game.Shell;

/// <summary>
/// The backing state of a list, which the record format stores as it stands in memory: the whole backing
/// array (its length is the capacity) and the count of changes. These are the fields the format names.
/// </summary>
internal static class ListState<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);
}
