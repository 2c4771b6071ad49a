namespace Rulestone.Game.Movement;

// Operations on lists of kinds. The public ones return a new list and leave their inputs alone; a turn fills lists
// it keeps through the same code, so it allocates none.
public partial class MoveManager
{
    /// <summary>The members of <paramref name="listA"/> missing from <paramref name="listB"/>, then all of <paramref name="listB"/>.</summary>
    public static List<WordEnum> CompleteUnionList(List<WordEnum>? listA, List<WordEnum>? listB) =>
        CompleteUnion(listA, listB, new List<WordEnum>());

    /// <summary>The members of <paramref name="listA"/> that are also in <paramref name="listB"/> (an intersection, whatever the name says); none when either is none.</summary>
    public static List<WordEnum>? UnionList(List<WordEnum>? listA, List<WordEnum>? listB) =>
        listA == null || listB == null ? null : Both(listA, listB, new List<WordEnum>());

    /// <summary>The members of <paramref name="listA"/> that are not in <paramref name="listB"/>, in <paramref name="listA"/>'s order.</summary>
    public static List<WordEnum> ComplementList(List<WordEnum> listA, List<WordEnum>? listB) =>
        Complement(listA, listB, new List<WordEnum>());

    private static List<WordEnum> CompleteUnion(List<WordEnum>? listA, List<WordEnum>? listB, List<WordEnum> into)
    {
        into.Clear();
        if (listA == null)
        {
            if (listB != null) into.AddRange(listB);
            return into;
        }
        Complement(listA, listB, into);
        if (listB != null) into.AddRange(listB);
        return into;
    }

    private static List<WordEnum> Both(List<WordEnum> listA, List<WordEnum> listB, List<WordEnum> into)
    {
        into.Clear();
        foreach (var kind in listA)
            if (listB.Contains(kind)) into.Add(kind);
        return into;
    }

    private static List<WordEnum> Complement(List<WordEnum> listA, List<WordEnum>? listB, List<WordEnum> into)
    {
        into.Clear();
        foreach (var kind in listA)
            if (listB == null || !listB.Contains(kind)) into.Add(kind);
        return into;
    }
}
