/*
 * Gives these tiles their own type while Word supplies all behaviour.
 */
namespace Rulestone.Game.Board;

public sealed class IsWord : Word { }
