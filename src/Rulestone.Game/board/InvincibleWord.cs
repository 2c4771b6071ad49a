/*
 * Behaves exactly as Word does and serves as a distinct tile type.
 */
namespace Rulestone.Game.Board;

public sealed class InvincibleWord : Word { }
