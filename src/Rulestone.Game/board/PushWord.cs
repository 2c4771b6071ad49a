/*
 * Is a Word in every respect except its own runtime type.
 */
namespace Rulestone.Game.Board;

public sealed class PushWord : Word { }
