namespace Rulestone.Game.Movement;

// Operations on lists of kinds. Each returns a new list and leaves its inputs alone.
public partial class MoveManager
{
    /// <summary>The members of <paramref name="listA"/> missing from <paramref name="listB"/>, then all of <paramref name="listB"/>.</summary>
    public static List<WordEnum> CompleteUnionList(List<WordEnum>? listA, List<WordEnum>? listB)
    {
        if (listA == null) return listB == null ? new List<WordEnum>() : new List<WordEnum>(listB);
        if (listB == null) return new List<WordEnum>(listA);
        var union = ComplementList(listA, listB);
        union.AddRange(listB);
        return union;
    }

    /// <summary>The members of <paramref name="listA"/> that are also in <paramref name="listB"/> (an intersection, whatever the name says); none when either is none.</summary>
    public static List<WordEnum>? UnionList(List<WordEnum>? listA, List<WordEnum>? listB)
    {
        if (listA == null || listB == null) return null;
        return listA.Where(listB.Contains).ToList();
    }

    /// <summary>The members of <paramref name="listA"/> that are not in <paramref name="listB"/>, in <paramref name="listA"/>'s order.</summary>
    public static List<WordEnum> ComplementList(List<WordEnum> listA, List<WordEnum>? listB) =>
        listB == null ? new List<WordEnum>(listA) : listA.Where(kind => !listB.Contains(kind)).ToList();
}
