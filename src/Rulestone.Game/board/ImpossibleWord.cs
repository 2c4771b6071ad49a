/*
 * Carries no state of its own; the class itself is the marker.
 */
namespace Rulestone.Game.Board;

public sealed class ImpossibleWord : Word { }
