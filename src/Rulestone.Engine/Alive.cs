using System.Diagnostics.CodeAnalysis;

namespace Rulestone.Engine;

/// <summary>A reference to a destroyed node or component reads as empty through these checks.</summary>
public static class Alive
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false } && (!component.IsAttached || !component.Node.IsDestroyed);

    /// <summary>The component itself, or null when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? component) where T : Component => component.Exists() ? component : null;
}
