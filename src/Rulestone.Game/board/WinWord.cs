/*
 * Uses Word's code as is; being a separate class distinguishes it.
 */
namespace Rulestone.Game.Board;

public sealed class WinWord : Word { }
