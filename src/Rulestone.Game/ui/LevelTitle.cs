/*
 * Rewrites the level number, and asks for a redraw, only in frames where the board's level id
 * differs from the one shown.
 */
using System.Globalization;

namespace Rulestone.Game.Ui;

/// <summary>Shows the number of the level on the board.</summary>
public class LevelTitle : Component
{
    private int _shown = int.MinValue;

    protected override void Update()
    {
        if (!GameGrid.HasInstance) return;
        var id = GameGrid.Instance.GetLevelID();
        // Without a Text, _shown keeps its old value, so the next frame tries again.
        if (id == _shown || GetComponent<Text>() is not { } text) return;
        _shown = id;
        text.Value = id < 0 ? "" : "Level " + id.ToString(CultureInfo.InvariantCulture);
        Application.RequestRedraw();
    }
}
