/*
 * Takes its sprites, highlighting and kind changes unchanged from Word.
 */
namespace Rulestone.Game.Board;

public sealed class PullWord : Word { }
