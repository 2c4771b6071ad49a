/*
 * Relies on Word for all behaviour; only the class is distinct.
 */
namespace Rulestone.Game.Board;

public sealed class MoveAWord : Word { }
