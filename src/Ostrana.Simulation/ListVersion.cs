using System.Runtime.CompilerServices;

namespace Ostrana.Simulation;

/// <summary>
/// The count a <see cref="List{T}"/> keeps of its own changes (every add, removal, set, sort and
/// clear), which its enumerators use to see it change under them; read here so the table's checks
/// can tell a list from its former self without walking it.
/// </summary>
internal static class ListVersion<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Of(List<T> list);
}
