/*
 * Extends Word with no new members, so its type is the difference.
 */
namespace Rulestone.Game.Board;

public sealed class WeakWord : Word { }
