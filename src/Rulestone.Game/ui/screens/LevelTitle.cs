namespace Rulestone.Game.Ui.Screens;

/// <summary>Shows the number of the level on the board, the moves of this attempt and the level's par.</summary>
public class LevelTitle : Component
{
    private (int Id, int Moves) _shown = (int.MinValue, -1);

    /// <summary>The name shown instead of the level's number, for a level of the player's own, which has no par.</summary>
    public string? LevelName;

    protected override void Update()
    {
        if (!GameGrid.HasInstance || GetComponent<Text>() is not { } text) return;
        var id = GameGrid.Instance.GetLevelID();
        var moves = History.Instance.Moves;
        if ((id, moves) == _shown) return;
        _shown = (id, moves);
        text.Value = LevelName == null ? MovesText.Hud(id, moves, LevelPar.Of(id)) : LevelName + "  -  " + MovesText.Count(moves);
        Application.RequestRedraw();
    }
}
