/*
 * Stands apart from LockWord by type only; both inherit Word's behaviour.
 */
namespace Rulestone.Game.Board;

public sealed class UnLockWord : Word { }
