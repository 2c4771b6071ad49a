using System.Text.Json;

namespace Rulestone.Game.Ui.Adverts;

/// <summary>
/// The settings of the local advert service, from content/Ads/AdConfig.json: the rewarded-advert unit,
/// how long a load takes, whether loads fail, and how long an advert runs. The environment variable
/// <c>RULESTONE_AD_UNIT</c> overrides the unit.
/// </summary>
public sealed record AdConfig
{
    public const string UnitVariable = "RULESTONE_AD_UNIT";
    public const string FileName = "Ads/AdConfig.json";

    public string UnitId { get; init; } = "rulestone-local-rewarded-hint";
    public double LoadSeconds { get; init; } = 1.5;
    public bool FailToLoad { get; init; }
    public double CountdownSeconds { get; init; } = 5;

    /// <summary>The configuration file's values; an unreadable file is logged and gives the built-in values.</summary>
    public static AdConfig Load()
    {
        var path = Resources.FolderPath(FileName);
        var config = new AdConfig();
        try
        {
            if (File.Exists(path)) config = JsonSerializer.Deserialize<AdConfig>(File.ReadAllText(path)) ?? config;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"advert configuration {path} unreadable, using built-in values: {e.Message}");
        }
        var unit = Environment.GetEnvironmentVariable(UnitVariable);
        return string.IsNullOrWhiteSpace(unit) ? config : config with { UnitId = unit.Trim() };
    }
}
