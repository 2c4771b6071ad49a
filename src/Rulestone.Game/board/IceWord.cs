/*
 * Inherits all its behaviour from Word, so only the type distinguishes it.
 */
namespace Rulestone.Game.Board;

public sealed class IceWord : Word { }
