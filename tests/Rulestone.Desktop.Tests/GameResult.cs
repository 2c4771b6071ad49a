namespace Rulestone.Desktop.Tests;

/// <summary>How a scripted run of the game ended.</summary>
internal sealed record GameResult(int ExitCode, string Output, string Errors, TimeSpan Duration)
{
    public override string ToString() => $"exit {ExitCode} after {Duration.TotalSeconds:0.0} s\nstdout:\n{Output}\nstderr:\n{Errors}";
}
