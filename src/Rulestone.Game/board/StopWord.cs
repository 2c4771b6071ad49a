/*
 * Keeps Word's behaviour unchanged under a type of its own.
 */
namespace Rulestone.Game.Board;

public sealed class StopWord : Word { }
