namespace Rulestone.ReleaseMaker;

/// <summary>How the program is compiled for a release: trimmed of the unused framework or whole, precompiled or not.</summary>
public sealed record PublishSettings(bool Trim, bool ReadyToRun = true)
{
    /// <summary>What players get.</summary>
    public static readonly PublishSettings Shipping = new(Trim: true);

    /// <summary>The same files in the same places, made with a fraction of the work: for checking an archive's layout.</summary>
    public static readonly PublishSettings LayoutOnly = new(Trim: false, ReadyToRun: false);

    /// <summary>The properties given to <c>dotnet publish</c>; src/Rulestone/Rulestone.csproj turns them into its publish settings.</summary>
    public IEnumerable<string> Properties()
    {
        yield return "-p:RulestoneRelease=true";
        yield return "-p:RulestoneTrim=" + (Trim ? "true" : "false");
        yield return "-p:RulestoneReadyToRun=" + (ReadyToRun ? "true" : "false");
        // Symbols and the engine's API notes are for developers; players get none.
        yield return "-p:DebugType=none";
        yield return "-p:GenerateDocumentationFile=false";
    }
}
