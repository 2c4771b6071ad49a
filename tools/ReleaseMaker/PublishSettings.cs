namespace Rulestone.ReleaseMaker;

/// <summary>How the program is compiled for a release: trimmed of the unused framework or whole, and always precompiled.</summary>
public sealed record PublishSettings(bool Trim)
{
    public static readonly PublishSettings Shipping = new(Trim: true);

    /// <summary>The properties given to <c>dotnet publish</c>.</summary>
    public IEnumerable<string> Properties()
    {
        yield return "-p:SelfContained=true";
        yield return "-p:PublishSingleFile=true";
        yield return "-p:PublishTrimmed=" + (Trim ? "true" : "false");
        // Trimming rewrites the framework's assemblies and drops their precompiled code; compiling ahead again
        // after it brings the start-up back (and a little further).
        yield return "-p:PublishReadyToRun=true";
        // Symbols and the engine's API notes are for developers; players get none.
        yield return "-p:DebugType=none";
        yield return "-p:GenerateDocumentationFile=false";
    }
}
