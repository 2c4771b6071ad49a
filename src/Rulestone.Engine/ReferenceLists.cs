namespace Rulestone.Engine;

/// <summary>Lists of nodes and components searched by reference, the way the scene tree tells its members apart.</summary>
public static class ReferenceLists
{
    /// <summary>
    /// Removes the first entry that is <paramref name="item"/> itself; false when none is. The list's own search calls
    /// Equals on every entry before it, and pieces leave their cells many times a turn.
    /// </summary>
    public static bool RemoveByReference<T>(this List<T> list, T item) where T : class
    {
        var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < entries.Length; i++)
        {
            if (!ReferenceEquals(entries[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
