using System.Runtime.CompilerServices;

namespace Rulestone.Solver;

/// <summary>
/// The system maps fresh memory a page at a time, at the first write to each page, and the faults of several threads
/// writing into the same new array at once wait for each other: an array that several threads will fill is written
/// once here first, on one thread.
/// </summary>
internal static class FreshPages
{
    private const int PageBytes = 4096;

    /// <summary>Writes a zero into each page of <paramref name="array"/>, which leaves it as it was made.</summary>
    public static T[] Touched<T>(T[] array)
        where T : unmanaged
    {
        var step = Math.Max(1, PageBytes / Unsafe.SizeOf<T>());
        for (var i = 0; i < array.Length; i += step) array[i] = default;
        return array;
    }
}
