/*
 * Holds the layout that the editor saves and the play scene applies. Its public field names are
 * the JSON keys, so renaming one loses the value in existing files. A plain new instance has zeros
 * and no buttons; only DefaultSetting fills in usable values.
 */
using System.Numerics;

namespace Rulestone.Game.Ui.Layout;

/// <summary>The saved control layout: button scale and opacity, the game area's height and place, and each button's position.</summary>
public class SettingConfig
{
    public float Buttonscale;
    public float ButtonAlpha;
    public float SpaceHeight;
    public float SpaceX;
    public float SpaceY;
    public List<ButtonPos> ButtonPositions = new();

    /// <summary>
    /// Builds a new object on each call, so a caller may change it freely. SettingConfigLimits
    /// repeats the five numbers as its fallbacks for NaN.
    /// </summary>
    public static SettingConfig DefaultSetting() => new()
    {
        Buttonscale = 1,
        ButtonAlpha = 1,
        SpaceHeight = 0.9f,
        SpaceX = 0.2f,
        SpaceY = 0.5f,
        ButtonPositions = new List<ButtonPos>
        {
            new(NodeNames.Left, new Vector2(-450, -240)),
            new(NodeNames.Right, new Vector2(-250, -240)),
            new(NodeNames.Up, new Vector2(-350, -75)),
            new(NodeNames.Down, new Vector2(-350, -420)),
            new(NodeNames.LastStep, new Vector2(-350, 130)),
            new(NodeNames.MoveA, new Vector2(-500, -45)),
            new(NodeNames.MoveB, new Vector2(-200, -45)),
            new(NodeNames.Tips, new Vector2(-300, 450)),
            new(NodeNames.Setting, new Vector2(-150, 450)),
        },
    };
}
