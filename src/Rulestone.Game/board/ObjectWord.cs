/*
 * Marks a tile by class alone; Word does all the work.
 */
namespace Rulestone.Game.Board;

public sealed class ObjectWord : Word { }
