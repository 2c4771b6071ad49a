/*
 * Has no members of its own, only a type derived from Word.
 */
namespace Rulestone.Game.Board;

public sealed class TeleportWord : Word { }
