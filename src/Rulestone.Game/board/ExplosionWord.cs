/*
 * Leaves Word unchanged; FindWordsByName<ExplosionWord> tells these tiles apart by class.
 */
namespace Rulestone.Game.Board;

public sealed class ExplosionWord : Word { }
