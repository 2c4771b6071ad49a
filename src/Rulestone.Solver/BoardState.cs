namespace Rulestone.Solver;

/// <summary>
/// One position of a level as the solver keeps it. <see cref="Key"/> is the canonical identity: everything a later
/// turn can depend on, with pieces named by their place in board order, so two positions reached by different paths
/// compare equal. <see cref="Ids"/> (object ids in board order) and <see cref="NextId"/> only serve to restore it.
/// </summary>
public sealed record BoardState(byte[] Key, int[] Ids, int NextId);
