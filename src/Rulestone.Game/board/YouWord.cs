/*
 * Gives You tiles a distinct type, adding no members to Word.
 */
namespace Rulestone.Game.Board;

public sealed class YouWord : Word { }
