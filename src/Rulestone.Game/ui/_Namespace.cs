// Keeps the namespace declared while the folder fills up.
namespace Rulestone.Game.Ui;
internal static class NamespaceMarkerUi { }
