/*
 * Contributes only a type; setup and display are inherited from Word.
 */
namespace Rulestone.Game.Board;

public sealed class ReduceWord : Word { }
