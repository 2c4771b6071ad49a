/*
 * Adds nothing to Word; its class lets FindWordsByName<AndWord> select these tiles.
 */
namespace Rulestone.Game.Board;

public sealed class AndWord : Word { }
