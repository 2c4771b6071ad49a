/*
 * Supplies a type to search for, with Word providing the behaviour.
 */
namespace Rulestone.Game.Board;

public sealed class UpgradeWord : Word { }
