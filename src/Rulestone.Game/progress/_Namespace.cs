// Keeps the namespace declared while the folder fills up.
namespace Rulestone.Game.Progress;
internal static class NamespaceMarkerProgress { }
