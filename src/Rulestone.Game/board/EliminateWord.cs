/*
 * A Word without members of its own, selectable through FindWordsByName<EliminateWord>.
 */
namespace Rulestone.Game.Board;

public sealed class EliminateWord : Word { }
