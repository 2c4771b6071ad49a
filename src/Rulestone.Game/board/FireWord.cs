/*
 * Carries no code beyond Word; its class is what FindWordsByName<FireWord> matches.
 */
namespace Rulestone.Game.Board;

public sealed class FireWord : Word { }
