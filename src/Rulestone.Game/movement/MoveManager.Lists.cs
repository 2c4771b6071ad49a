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
        var both = new List<WordEnum>();
        foreach (var kind in listA)
            if (listB.Contains(kind)) both.Add(kind);
        return both;
    }

    /// <summary>The members of <paramref name="listA"/> that are not in <paramref name="listB"/>, in <paramref name="listA"/>'s order.</summary>
    public static List<WordEnum> ComplementList(List<WordEnum> listA, List<WordEnum>? listB)
    {
        if (listB == null) return new List<WordEnum>(listA);
        var rest = new List<WordEnum>();
        foreach (var kind in listA)
            if (!listB.Contains(kind)) rest.Add(kind);
        return rest;
    }
}
