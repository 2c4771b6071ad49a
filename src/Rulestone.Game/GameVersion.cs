using System.Reflection;

namespace Rulestone.Game;

/// <summary>The game's version, as the build stamped it from the project's version property.</summary>
public static class GameVersion
{
    /// <summary>The version, e.g. "1.0.0".</summary>
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    /// <summary>What the window title and <c>--version</c> show.</summary>
    public static string Title => "Rulestone " + Current;
}
