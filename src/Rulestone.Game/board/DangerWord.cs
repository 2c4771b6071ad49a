/*
 * An empty Word subclass, so FindWordsByName<DangerWord> can select by class.
 */
namespace Rulestone.Game.Board;

public sealed class DangerWord : Word { }
