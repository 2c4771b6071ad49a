// Keeps the namespace declared while the folder fills up.
namespace Rulestone.Game.Board;
internal static class NamespaceMarkerBoard { }
