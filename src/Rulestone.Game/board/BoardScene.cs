using System.Numerics;

namespace Rulestone.Game.Board;

/// <summary>
/// Builds the parts of the play scene the puzzle needs: the board and the scene-wide managers of the rules,
/// the movement and the undo history. The command line and the tests play on it without a window.
/// </summary>
public static class BoardScene
{
    /// <summary>The height the board gets when no layout places it.</summary>
    public const float DefaultBoardHeight = 900f;

    /// <summary>Adds the board and its managers to <paramref name="scene"/> (a new scene "Play" when null) and returns the board.</summary>
    public static GameGrid Build(Scene? scene = null)
    {
        scene ??= new Scene("Play");
        var managers = scene.CreateNode("Managers");
        managers.CreateChild(nameof(History)).AddComponent<History>();
        managers.CreateChild(nameof(RuleManager)).AddComponent<RuleManager>();
        managers.CreateChild(nameof(GradeSystem)).AddComponent<GradeSystem>();
        managers.CreateChild(nameof(PoisonSystem)).AddComponent<PoisonSystem>();
        managers.CreateChild(nameof(GenerateSystem)).AddComponent<GenerateSystem>();
        managers.CreateChild(nameof(ExplosionManager)).AddComponent<ExplosionManager>();
        managers.CreateChild(nameof(MoveManager)).AddComponent<MoveManager>();
        managers.CreateChild(nameof(Control)).AddComponent<Control>();

        var boardNode = scene.CreateNode("Board");
        boardNode.Rect.SizeDelta = new Vector2(RectTransform.RootRect.Width, DefaultBoardHeight);
        boardNode.AddComponent<CanvasGroup>();
        return boardNode.AddComponent<GameGrid>();
    }

    /// <summary>
    /// Adds the board and its managers to <paramref name="scene"/> and builds <paramref name="level"/> on it the way a
    /// level button does, with object ids counted from the start again, so the same level always gets the same ids.
    /// </summary>
    public static GameGrid BuildLevel(Scene scene, LevelCreator level)
    {
        GameBaseObjctID.Reset();
        var grid = Build(scene);
        grid.Init(level);
        return grid;
    }
}
