/*
 * Behaves as Word does; only its class distinguishes it in FindWordsByName<DarkWord>.
 */
namespace Rulestone.Game.Board;

public sealed class DarkWord : Word { }
