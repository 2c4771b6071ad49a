// Keeps the namespace declared while the folder fills up.
namespace Rulestone.Game.Movement;
internal static class NamespaceMarkerMovement { }
