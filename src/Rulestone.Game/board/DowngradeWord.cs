/*
 * Inherits all behaviour from Word and gives FindWordsByName<DowngradeWord> a class to match.
 */
namespace Rulestone.Game.Board;

public sealed class DowngradeWord : Word { }
