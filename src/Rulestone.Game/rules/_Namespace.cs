// Keeps the namespace declared while the folder fills up.
namespace Rulestone.Game.Rules;
internal static class NamespaceMarkerRules { }
