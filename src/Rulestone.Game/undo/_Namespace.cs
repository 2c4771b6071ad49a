// Keeps the namespace declared while the folder fills up.
namespace Rulestone.Game.Undo;
internal static class NamespaceMarkerUndo { }
