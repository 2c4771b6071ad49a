using System.Globalization;

namespace Rulestone.Engine;

/// <summary>
/// Frame times of a run: the time the loop spent on each drawn frame, and the loop's passes in all
/// (idle passes draw nothing). <see cref="Report"/> gives percentiles over the whole run and since the
/// previous report.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds = new();
    private readonly List<double> _endTimes = new();
    private int _mark;

    public int DrawnFrames => _milliseconds.Count;
    public long Passes { get; private set; }

    /// <summary>Counts one pass of the loop, drawn or not.</summary>
    public void AddPass() => Passes++;

    /// <summary>Records a drawn frame that took <paramref name="milliseconds"/>, ending at <paramref name="timeSeconds"/> on the run's clock.</summary>
    public void AddFrame(double milliseconds, double timeSeconds)
    {
        _milliseconds.Add(milliseconds);
        _endTimes.Add(timeSeconds);
    }

    /// <summary>The <paramref name="percent"/>th percentile (nearest rank) of <paramref name="values"/>; 0 for none.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double percent)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>One line of figures; the next report's "since last" part starts here.</summary>
    public string Report()
    {
        var since = _milliseconds.Skip(_mark).ToArray();
        var seconds = since.Length == 0 ? 0 : _endTimes[^1] - _endTimes[_mark];
        var rate = seconds > 0 ? (since.Length - 1) / seconds : 0;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"stats: {DrawnFrames} frames drawn in {Passes} passes; frame time {Summary(_milliseconds)}; " +
            $"since last stats: {since.Length} frames in {seconds:0.00} s ({rate:0.0} per second), frame time {Summary(since)}");
        _mark = _milliseconds.Count;
        return line;
    }

    private static string Summary(IReadOnlyCollection<double> ms) =>
        string.Create(CultureInfo.InvariantCulture,
            $"p50 {Percentile(ms, 50):0.00} ms, p90 {Percentile(ms, 90):0.00} ms, p99 {Percentile(ms, 99):0.00} ms, max {(ms.Count == 0 ? 0 : ms.Max()):0.00} ms");
}
