/*
 * Adds nothing to Word; tiles of this class differ only by type.
 */
namespace Rulestone.Game.Board;

public sealed class GenerateWord : Word { }
