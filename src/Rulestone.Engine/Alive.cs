using System.Diagnostics.CodeAnalysis;

namespace Rulestone.Engine;

/// <summary>A reference to a destroyed node or component reads as empty through these checks.</summary>
public static class Alive
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    // Every step of every push asks, so it reads the node without the attached check's throw path and stays inlined.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false, NodeOrNull: not { IsDestroyed: true } };

    /// <summary>The component itself, or null when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? component) where T : Component => component.Exists() ? component : null;
}
