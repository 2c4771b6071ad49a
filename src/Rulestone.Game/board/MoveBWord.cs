/*
 * Shares all code with MoveAWord through Word, yet is a separate type.
 */
namespace Rulestone.Game.Board;

public sealed class MoveBWord : Word { }
