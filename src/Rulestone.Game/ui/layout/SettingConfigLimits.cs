using System.Globalization;
using System.Numerics;

namespace Rulestone.Game.Ui.Layout;

/// <summary>
/// What the layout editor lets the player set, as one table. A loaded layout outside it (written by hand, by
/// another program, or damaged) is brought back inside with one log line per value, so the board and the
/// buttons can never end up invisible or off the screen. A key missing from the file keeps the 0 it reads as.
/// </summary>
public static class SettingConfigLimits
{
    /// <summary>How far from its anchor a button may be placed: the canvas's own size.</summary>
    public const float MostButtonOffsetX = 1920;
    public const float MostButtonOffsetY = 1080;

    private sealed record Limit(string Name, Func<SettingConfig, float> Get, Action<SettingConfig, float> Set, float Min, float Max, float Default);

    // The sliders' ranges in the editor; the button size slider adds ButtonSetting.ScaleOffset to its 0 … 1.
    private static readonly Limit[] Limits =
    [
        new(nameof(SettingConfig.Buttonscale), c => c.Buttonscale, (c, v) => c.Buttonscale = v, ButtonSetting.ScaleOffset, 1 + ButtonSetting.ScaleOffset, 1),
        new(nameof(SettingConfig.ButtonAlpha), c => c.ButtonAlpha, (c, v) => c.ButtonAlpha = v, 0.2f, 1, 1),
        new(nameof(SettingConfig.SpaceHeight), c => c.SpaceHeight, (c, v) => c.SpaceHeight = v, 0, 1, 0.9f),
        new(nameof(SettingConfig.SpaceX), c => c.SpaceX, (c, v) => c.SpaceX = v, 0, 1, 0.2f),
        new(nameof(SettingConfig.SpaceY), c => c.SpaceY, (c, v) => c.SpaceY = v, 0, 1, 0.5f),
    ];

    /// <summary>
    /// Brings every value of <paramref name="config"/> read from <paramref name="path"/> inside the editor's range;
    /// of the five numbers only those whose key is in <paramref name="present"/>.
    /// </summary>
    public static void Clamp(SettingConfig config, string path, IReadOnlySet<string> present)
    {
        foreach (var limit in Limits)
        {
            if (!present.Contains(limit.Name)) continue;
            var value = limit.Get(config);
            var within = Within(value, limit.Min, limit.Max, limit.Default);
            if (within.Equals(value)) continue;
            limit.Set(config, within);
            Log.Error($"the control layout {path}: {limit.Name} {Shown(value)} is outside {Shown(limit.Min)} … {Shown(limit.Max)}; using {Shown(within)}");
        }
        foreach (var button in config.ButtonPositions)
        {
            var pos = button.pos;
            var within = new Vector2(
                Within(pos.X, -MostButtonOffsetX, MostButtonOffsetX, 0),
                Within(pos.Y, -MostButtonOffsetY, MostButtonOffsetY, 0));
            if (within.Equals(pos)) continue;
            button.pos = within;
            Log.Error($"the control layout {path}: button {button.name} at ({Shown(pos.X)}, {Shown(pos.Y)}) is off the screen; moved it to ({Shown(within.X)}, {Shown(within.Y)})");
        }
    }

    private static float Within(float value, float min, float max, float fallback) =>
        float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);

    private static string Shown(float value) => value.ToString("G6", CultureInfo.InvariantCulture);
}
