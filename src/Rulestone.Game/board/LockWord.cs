/*
 * Defines a separate tile type whose members all come from Word.
 */
namespace Rulestone.Game.Board;

public sealed class LockWord : Word { }
