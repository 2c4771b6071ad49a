using System.Diagnostics;
using System.Globalization;

namespace Rulestone.Testing;

/// <summary>
/// A private Xvfb server for one game run. Xvfb picks a free display itself (-displayfd), so runs started
/// at the same time by other test processes never share or race for a display number, as xvfb-run -a can.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    public static string? ServerPath => Programs.Find("Xvfb");

    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo(ServerPath ?? throw new InvalidOperationException("Xvfb is not installed"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? line = null;
        var reader = new Thread(() => line = server.StandardOutput.ReadLine()) { IsBackground = true };
        reader.Start();
        if (!reader.Join(StartTimeout) || !int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display within {StartTimeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        return new VirtualDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit();
            }
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
