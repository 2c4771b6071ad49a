namespace Rulestone.ReleaseMaker;

/// <summary>How the program is compiled for a release: trimmed of the unused framework, or whole.</summary>
public sealed record PublishSettings(bool Trim)
{
    /// <summary>What players get.</summary>
    public static readonly PublishSettings Shipping = new(Trim: true);

    /// <summary>The properties given to <c>dotnet publish</c>; src/Rulestone/Rulestone.csproj turns them into its publish settings.</summary>
    public IEnumerable<string> Properties()
    {
        yield return "-p:RulestoneRelease=true";
        yield return "-p:RulestoneTrim=" + (Trim ? "true" : "false");
        // Symbols and the engine's API notes are for developers; players get none.
        yield return "-p:DebugType=none";
        yield return "-p:GenerateDocumentationFile=false";
    }
}
