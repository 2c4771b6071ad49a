namespace Rulestone.Cli;

/// <summary>What the command line's exit code means.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>validate found at least one problem.</summary>
    public const int Problems = 1;

    /// <summary>A bad argument, an unreadable level file or an unknown move letter.</summary>
    public const int Usage = 2;
}
