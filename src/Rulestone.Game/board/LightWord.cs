/*
 * Leaves everything to Word and exists to be matched by type.
 */
namespace Rulestone.Game.Board;

public sealed class LightWord : Word { }
