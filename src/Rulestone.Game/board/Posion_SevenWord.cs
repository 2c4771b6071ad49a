/*
 * Overrides nothing in Word, so a type test tells it apart.
 */
namespace Rulestone.Game.Board;

public sealed class Posion_SevenWord : Word { }
